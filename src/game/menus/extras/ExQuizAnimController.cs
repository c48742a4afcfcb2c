namespace Quillfern;

/// <summary>The quiz's feedback: the mark on an answer, and the change from a finished picture to the next.</summary>
public sealed class ExQuizAnimController : Behaviour
{
    private const float MarkTime = 0.5f, FadeTime = 1, AdmiringTime = 2;
    private const int FillOrigins = 3;

    /// <summary>The cuts between the pieces.</summary>
    public Image puzzleLine = null!;

    /// <summary>The marks of each answer button.</summary>
    public List<SceneObject> correctBtns = [], failBtns = [];

    public SceneObject blocker = null!;
    public ClipPlayer puzzlesAnimation = null!;

    private ExQuizMaster master = null!;
    private Routine? blockerCRT;
    private bool onePuzzleFinish;

    public void ShowAnswer(int buttonID, bool correct) => StartRoutine(ShowAnswerCRT(buttonID, correct));

    public void PuzzleFinishAnim(SceneObject pNextPuzzle) => StartRoutine(PuzzleFinishCRT(pNextPuzzle));

    public void Block(float duration)
    {
        blockerCRT?.Stop();
        blockerCRT = StartRoutine(BlockerCRTDef(duration));
    }

    protected override void OnCreate() => master = Require<ExQuizMaster>();

    /// <summary>Closing the page ends the routines. The next question would then never come, so the quiz starts over.</summary>
    protected override void OnEnable()
    {
        if (blocker.Active || onePuzzleFinish)
        {
            correctBtns.Concat(failBtns).HideAll();
            (puzzleLine.FillAmount, puzzleLine.Color, onePuzzleFinish) = (1, Color.White, false);
            master.ResetQuiz();
        }
    }

    protected override void OnDisable() => ZoomTarget.disablingZoomZone |= onePuzzleFinish;

    private static IEnumerator Fade(Action<float> show)
    {
        for (var t = 0f; t < 1; t += Time.Delta / FadeTime)
        {
            show(t);
            yield return Wait.EndOfFrame;
        }

        show(1);
    }

    private IEnumerator BlockerCRTDef(float duration)
    {
        blocker.Show();
        yield return Wait.Seconds(duration);
        blocker.Hide();
    }

    private IEnumerator ShowAnswerCRT(int buttonID, bool correct)
    {
        Block(MarkTime);
        var mark = (correct ? correctBtns : failBtns)[buttonID];
        mark.Show();
        yield return Wait.Seconds(MarkTime);
        mark.Hide();
        if (!onePuzzleFinish)
        {
            master.SetUpNextQuestion();
        }
    }

    private IEnumerator PuzzleFinishCRT(SceneObject pNextPuzzle)
    {
        (ZoomTarget.disablingZoomZone, onePuzzleFinish) = (false, true);

        // Not timed: the fades may overrun by a frame, in which the old question could be answered twice.
        blockerCRT?.Stop();
        blocker.Show();
        yield return Fade(t => puzzleLine.FillAmount = 1 - t);
        puzzleLine.Color = Color.Clear;
        puzzlesAnimation.Play();
        yield return Wait.Seconds(AdmiringTime);

        (puzzleLine.FillAmount, puzzleLine.FillOrigin) = (1, (puzzleLine.FillOrigin + 1) % FillOrigins);
        pNextPuzzle.Show();
        var next = pNextPuzzle.Require<Image>();
        yield return Fade(t => next.Color = puzzleLine.Color = Color.White.WithAlpha(t));
        blocker.Hide();
        master.SetUpNextQuestion();
        (ZoomTarget.disablingZoomZone, onePuzzleFinish) = (true, false);
    }
}
