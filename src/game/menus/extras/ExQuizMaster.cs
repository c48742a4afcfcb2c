namespace Quillfern;

/// <summary>The quiz: shuffled questions, and a piece of a picture for each right answer.</summary>
public sealed class ExQuizMaster : Behaviour
{
    private const int PiecesOfAPicture = 4;
    private const float FirstQuestionDelay = 0.2f;

    private static readonly Color AskingColor = new(0.09402927f, 0.4502008f, 0.681f, 1);

    /// <summary>Shows the question, and later the score. Its parent's image is the background.</summary>
    public Label questionHeader = null!;

    /// <summary>A child for each question. The labels below one are the question, the right answer, then the wrong ones.</summary>
    public SceneObject questionsContainer = null!;

    /// <summary>The captions of the answer buttons.</summary>
    public List<Label> answersRef = [];

    /// <summary>The pictures, each with its pieces as children.</summary>
    public List<SceneObject> puzzles = [];

    /// <summary>What each picture unlocks.</summary>
    public List<HopaObject> puzzlesHO = [];

    private ExQuizAnimController animController = null!;
    private int currentQuestion;
    private int correctAnswers;
    private string currentCorrectAnswer = "";

    /// <summary>The order ("niz") in which the questions are asked.</summary>
    private int[] questionsNiz = [];

    public int TotalQuestions => questionsContainer.Children.Count;

    private bool IsFinished => currentQuestion >= TotalQuestions;

    private Image Background => questionHeader.Owner.Parent!.Require<Image>();

    /// <summary>The place of the last object that is shown; 0 when none is. It names each object that it looks at, from the last back.</summary>
    public static int GetLastActive(List<SceneObject> objects)
    {
        for (var place = objects.Count - 1; place >= 0; place--)
        {
            Log.Info(objects[place].Name);
            if (objects[place].Active)
            {
                return place;
            }
        }

        return 0;
    }

    public void ResetQuiz()
    {
        foreach (var picture in puzzles)
        {
            picture.DisableChildren();
            picture.Active = picture == puzzles[0];
            picture.Require<Image>().Color = Color.White;
        }

        correctAnswers = 0;
        Background.Color = AskingColor;
        ShuffleQuestions();

        // A double tap on "Start again!" must not count as an answer to a question that is not shown yet.
        animController.Block(FirstQuestionDelay);
        After(FirstQuestionDelay, LateCall);
    }

    public void ShuffleQuestions()
    {
        currentQuestion = 0;
        questionsNiz.Shuffle();
    }

    public void LateCall() => SetQuestionAndAnswers();

    public void SetUpNextQuestion()
    {
        currentQuestion++;
        SetQuestionAndAnswers();
    }

    public void SetQuestionAndAnswers()
    {
        if (IsFinished)
        {
            QuizFinished();
            return;
        }

        var texts = LabelsOf(questionsContainer.Children[questionsNiz[currentQuestion]]).ConvertAll(label => label.Text);
        (questionHeader.Text, currentCorrectAnswer) = (texts[0], texts[1]);
        var answers = texts[1..];
        answers.Shuffle();
        foreach (var (caption, answer) in answersRef.Zip(answers))
        {
            caption.Text = answer;
        }
    }

    public void CheckAnswer(int id)
    {
        if (IsFinished)
        {
            ResetQuiz();
            return;
        }

        var correct = answersRef[id].Text == currentCorrectAnswer;
        animController.ShowAnswer(id, correct);
        if (correct)
        {
            correctAnswers++;
            ActivatePuzzlePiece();
        }

        Log.Info(correct ? "Correct!" : "Incorrect!");
    }

    public void ActivatePuzzlePiece()
    {
        var picture = GetLastActive(puzzles);
        var pictureAndPieces = puzzles[picture].Tree();
        var piece = GetLastActive(pictureAndPieces) + 1;
        pictureAndPieces.ElementAtOrDefault(piece)?.Show();
        puzzlesHO[picture].TurnOnHopaItem();
        if (piece == PiecesOfAPicture && picture + 1 < puzzles.Count)
        {
            animController.PuzzleFinishAnim(puzzles[picture + 1]);
        }
    }

    public void QuizFinished()
    {
        var share = (float)correctAnswers / TotalQuestions;
        Background.Color = new Color(1 - share, share, 0, 1);
        Log.Info("Kraj kviza!");
        questionHeader.Text = $"{Vars.read_lok("quiz_finished")} {correctAnswers}/{TotalQuestions}";
        answersRef.ForEach(caption => caption.Text = Vars.read_lok("quiz_again"));
    }

    public override void Validate(ContentCheck check)
    {
        check.RequireText("quiz_finished");
        check.RequireText("quiz_again");
        check.Require(puzzles.Count == puzzlesHO.Count, "each picture unlocks one object");
        check.Require(
            questionsContainer.Children.All(question => LabelsOf(question).Count == answersRef.Count + 1),
            "a question has as many answers as there are buttons");
    }

    protected override void OnCreate()
    {
        questionsNiz = [.. Enumerable.Range(0, TotalQuestions)];
        animController = Require<ExQuizAnimController>();
    }

    protected override void OnStart()
    {
        Vars.TryChangeFont(questionHeader);
        answersRef.ForEach(Vars.TryChangeFont);
        ResetQuiz();
    }

    private static List<Label> LabelsOf(SceneObject question) => question.GetAllBelow<Label>(includeInactive: true);
}
