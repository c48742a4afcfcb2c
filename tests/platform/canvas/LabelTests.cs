/*
 * Checks how a Label wraps, shrinks, aligns, parses tags, falls back between fonts and draws. The
 * shared stage holds one Label, 400 by 300 at font size 50, and the expected numbers rest on those
 * values. A test sets properties, then reads the layout back from the Label or calls Draw, which
 * captures the stage into the shared draw list and returns its vertices.
 */
namespace Quillfern.Tests;

public sealed class LabelTests : IDisposable
{
    private readonly Stage stage = Stage.OnCanvas("- {name: Words, size: [400, 300], Label: {fontSize: 50, color: '#0000ff'}}");
    private readonly DrawList drawn = new();

    private Label Label => stage.Get<Label>("Words");

    public void Dispose() => stage.Dispose();

    /// <summary>
    /// A bar marks a line break in the expected text. "oh non" would fit the width, yet "non" moves
    /// down with its "!", because the mark may not start a line.
    /// </summary>
    [Theory]
    [InlineData("one two three", "one two", "one two|three")]
    [InlineData("one\n\ntwo<br>three", "one two three", "one||two|three")]
    [InlineData("pique-nique", "pique-ni", "pique-|nique")]
    [InlineData("oh non !", "oh non", "oh|non !")]
    [InlineData("il dit « oui »", "il dit « o", "il dit|« oui »")]
    [InlineData("太阳没有升起", "太阳没有", "太阳没有|升起")]
    [InlineData("太阳没有。升起", "太阳没有", "太阳没|有。升起")]
    [InlineData("太阳没（有）", "太阳没（", "太阳没|（有）")]
    public void WrapsWithoutStrandingPunctuation(string text, string lineAsWideAs, string lines)
    {
        // The width has to be measured while the sample text is set, since the next assignment
        // replaces what PreferredWidth measures.
        Label.Text = lineAsWideAs;
        Label.Owner.Size = new(Label.PreferredWidth, 1000);
        Label.Text = text;

        Assert.Equal(lines, string.Join('|', Label.Lines));
        Assert.False(Label.Overflows);
        Assert.Equal(Label.Lines.Count * 60, Label.PreferredHeight, 0.01f);
    }

    [Fact]
    public void ShrinksOnlyAsFarAsNeededAndOwnsUpWhenThatIsNotEnough()
    {
        Label.Text = "Donaudampfschifffahrtsgesellschaft";
        Assert.True(Label.Overflows);

        Label.ShrinkToFit = true;
        Assert.False(Label.Overflows);
        Assert.Single(Label.Lines);
        // PreferredWidth still refers to size 50, so scaling it by the shown size gives the drawn
        // width, which must fill at least 380 of the 400 units.
        Assert.InRange(Label.ShownFontSize / 50 * Label.PreferredWidth, 380, 400.1f);

        Label.Text = string.Concat(Enumerable.Repeat("far too much ", 100));
        Assert.True(Label.Overflows);
        Assert.Equal(Label.MinFontSize, Label.ShownFontSize);
    }

    [Theory]
    [InlineData(Alignment.TopLeft, -1, -1)]
    [InlineData(Alignment.Centre, 0, 0)]
    [InlineData(Alignment.Right, 1, 0)]
    [InlineData(Alignment.Bottom, 0, 1)]
    public void SitsWhereItsAlignmentSays(Alignment alignment, int across, int down)
    {
        (Label.Text, Label.Alignment) = ("H", alignment);
        // Turns pixels into canvas units around the screen centre, at two units to a pixel, with y
        // growing downwards. A 60 high line at the top of the 300 high box therefore centres on
        // -120.
        var corners = Draw().Select(vertex => (vertex.Position - Screen.Size / 2) * 2).ToList();
        var middle = corners.Aggregate(Vector2.Add) / corners.Count;

        Assert.Equal(across * (400 - Label.PreferredWidth) / 2, middle.X, 6f);
        Assert.Equal(down * (300 - 60) / 2, middle.Y, 6f);
    }

    [Fact]
    public void TagsColourFadeHideAndStrike()
    {
        (Label.Text, Label.Alpha) = ("a<color=red>b<color=#0f0>c</color>d</color><alpha=#33>e<alpha=#00>f<color=red>g", 0.5f);
        // Seven letters give five quads, because f and g have alpha 0 and are not drawn. For e,
        // #33 is 51/255 = 0.2, times the label's 0.5 gives 0.1.
        Assert.Equal(
            [new Color(0, 0, 1, .5f), new(1, 0, 0, .5f), new(0, 1, 0, .5f), new(1, 0, 0, .5f), new(0, 0, 1, .1f)],
            Draw().Chunk(6).Select(quad => quad[0].Color));

        Label.Text = "a<s>b</s>c";
        Draw();
        // The strike is one untextured quad of six vertices, so it forms a batch without a
        // texture.
        Assert.Equal(6, drawn.Batches.ToArray().Single(batch => batch.Texture is null).VertexCount);

        Label.Text = "<mspace=mspace=20.5>iW:1</mspace>";
        // Four characters at a fixed advance of 20.5 make 82.
        Assert.Equal(82, Label.PreferredWidth, 0.01f);

        Label.Text = "1 < 2 > 0 <nonsense>";
        Assert.Equal(Label.Text, string.Join(' ', Label.Lines));
    }

    [Fact]
    public void ATypewriterMayCutAnywhereWithoutShowingHalfATagOrHalfACharacter()
    {
        const string Text = "a <color=#ff0000>red</color> \U00020BB7 <s>b</s></color>";
        Label.Wrap = false;
        // The cuts also fall inside tags and between the two halves of the surrogate pair; what is
        // shown must still be a prefix of the finished text.
        for (var cut = 0; cut <= Text.Length; cut++)
        {
            Label.Text = Text[..cut];
            Draw();
            Assert.StartsWith(string.Concat(Label.Lines), "a red \U00020BB7 b", StringComparison.Ordinal);

            Label.Text = Text.Insert(cut, "<alpha=#00>");
            Draw();
        }
    }

    [Fact]
    public void ACharacterThatItsFontLacksComesFromTheOther()
    {
        Label.Text = "Grüße, œuvre, 清晨 ×2";
        Assert.Empty(Label.MissingCharacters);

        Label.Text = "a\U0001F600";
        Assert.Equal("\U0001F600", Label.MissingCharacters);
    }

    [Fact]
    public void LettersArePaintedAtLeastAsFinelyAsTheScreenShowsThem()
    {
        Label.Text = "H";
        foreach (var height in new[] { 360, 1080, 2160 })
        {
            Screen.Size = new(height * 16 / 9, height);
            var quad = Draw();
            // Texture height covered by the letter, divided below by its height in pixels: under 1
            // would mean a magnified, blurred glyph.
            var texels = Math.Abs(quad[2].Uv.Y - quad[0].Uv.Y) * drawn.Batches[0].Texture!.Height;
            Assert.InRange(texels / Math.Abs(quad[2].Position.Y - quad[0].Position.Y), 1, 1.7f);
        }
    }

    [Fact]
    public void DrawingAnUnchangedLabelAllocatesNothing()
    {
        (Label.Text, Label.Outline, Label.ShrinkToFit) = ("Some <color=red>long</color> words 和中文", 3, true);
        // The first capture does the work that may allocate. The measured one calls Capture
        // directly, because Draw copies the vertices into a new array.
        drawn.Capture();
        var before = GC.GetAllocatedBytesForCurrentThread();
        drawn.Capture();
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }

    private Vertex[] Draw()
    {
        drawn.Capture();
        return drawn.Vertices.ToArray();
    }
}
