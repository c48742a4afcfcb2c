namespace Quillfern;

/// <summary>The hole at the foot of the marble run: it swallows the marble that touches it, and that solves the puzzle.</summary>
public sealed class collision_script_SC27 : PuzzleMaster, IContactEnterHandler
{
    public SceneObject ball = null!;

    /// <summary>Alpha a second.</summary>
    public float fadeSpeed;

    [SoundKey]
    public string holeAudio = "marble_drop";

    [SoundKey]
    public string success = PuzzleRules.Success;

    /// <summary>True until the hole has taken the marble.</summary>
    private bool blocker = true;

    public void OnContactEnter(Contact contact)
    {
        Log.Info(contact.Other.Owner.Name);
        if (contact.Other.Owner == ball && blocker)
        {
            SFX.sfx(holeAudio);
            blocker = false;
            StartRoutine(fadeOutBall());
        }
    }

    public override void EndPuzzle()
    {
        ball.Hide();
        this.RunAction();
    }

    public override void SkipPuzzle() => EndPuzzle();

    public override void Validate(ContentCheck check) => check.Require(fadeSpeed > 0, "the marble's fadeSpeed must be above 0");

    /// <summary>A close-up that shuts during the fade cuts it short, so the hole must be ready to take the marble again.</summary>
    protected override void OnEnable()
    {
        blocker = true;
        ball.Require<Image>().Color = Color.White;
    }

    private IEnumerator fadeOutBall()
    {
        var picture = ball.Require<Image>();
        for (var alpha = 1f; alpha >= 0; alpha -= Time.Delta * fadeSpeed)
        {
            picture.Color = Color.White.WithAlpha(alpha);
            yield return null;
        }

        SFX.sfx(success);
        EndPuzzle();
    }
}
