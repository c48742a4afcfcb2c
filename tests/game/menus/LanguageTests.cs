/*
 * Tests which language a start picks, what a change of language does to texts on the stage, and
 * whether the fonts cover the translations. The language depends on the edition and the stored
 * "lang" setting together, and both are set before the stage is built.
 */
namespace Quillfern.Tests;

public sealed class LanguageTests
{
    /// <summary>
    /// A stored 0 leaves the choice to the edition, and so does 9, which names no language. The
    /// same 3 gives German in one edition and French in another.
    /// </summary>
    [Theory]
    [InlineData(Platform.Dunmarch, 0, "取消")]
    [InlineData(Platform.Dunmarch, 3, "Abbrechen")]
    [InlineData(Platform.Dunmarch, 9, "取消")]
    [InlineData(Platform.Brassik, 0, "Cancel")]
    [InlineData(Platform.Harrowby, 3, "Annuler")]
    public void TheEditionAndTheStoredChoicePickTheLanguage(Platform edition, int stored, string shown)
    {
        // The language starts as 2, which no row stores, so a start that ignored the setting would
        // be noticed.
        var options = new HeadlessOptions
        {
            Setup = () =>
            {
                (Vars.currentPlatform, Vars.language) = (edition, 2);
                Settings.SetInt("lang", stored);
            },
        };
        using var stage = Stage.OnCanvas("- {name: ui_cancel, use: Text}", options: options);

        // The language in use and the stored setting must agree afterwards, whatever was stored
        // before.
        Assert.Equal((shown, Vars.language), (stage.Shown("ui_cancel"), Settings.GetInt("lang")));
    }

    [Fact]
    public void ChoosingALanguageRelabelsWhatIsShownAndWhatIsHiddenAndChangesTheirFont()
    {
        using var stage = Stage.OnCanvas("""
            - {name: "Word$number", each: 3, use: Text, text: ui_back}
            - name: Menu
              ChangeLanguage: {languagetextonbutton: Present, langbuttonsgroup: German, langvariables: [ui_ok, ui_yes, ui_no, ui_close]}
              children:
                - {name: Present, use: Value}
                - {name: German, use: TextButton, onClick: Menu.ChangeLang(3), at: [0, 300]}
            """);
        // A hidden word must be relabelled like a visible one, and a destroyed one must not upset
        // the change.
        stage["Word2"].Hide();
        stage["Word3"].Destroy();
        stage.Tap("German");

        Assert.Equal(["Zurück", "Zurück", "Nein"], new[] { "Word1", "Word2", "Present" }.Select(stage.Shown));
        Assert.Equal(("Londrina", false, 3), (stage.Get<Label>("Word1").Font.Name, stage["German"].Active, Settings.GetInt("lang")));
    }

    [Fact]
    public void TheFontsHaveEveryCharacterOfEveryText()
    {
        // With rich text off, markup in the language file is taken as plain characters, so nothing
        // in it escapes the check.
        using var stage = Stage.OnCanvas("- {name: Everything, Label: {richText: false, wrap: false}}");
        var label = stage.Get<Label>("Everything");
        label.Text = BuiltIn.Require<TextAsset>("languages").Text;

        Assert.True(label.MissingCharacters == "", $"Run tools/fonts/make, or write without: {label.MissingCharacters}");
    }
}
