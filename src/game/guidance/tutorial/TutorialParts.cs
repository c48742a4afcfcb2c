namespace Quillfern;

/// <summary>The texts on the tutorial's arrow, one shown at a time.</summary>
public sealed class TutorijalPointer : Behaviour
{
    public List<SceneObject> tutorijalText = [];

    public void ShowText(int tempInt)
    {
        HideText();
        tutorijalText[tempInt].Show();
    }

    public void HideText() => tutorijalText.ForEach(text => text.Hide());

    // As it is created rather than started: the controller picks a text in the same breath as it shows the arrow.
    protected override void OnCreate() => HideText();
}

/// <summary>The pop-up that offers the tutorial.</summary>
public sealed class TutorialPopUp : Behaviour
{
    public MenuScaler myScaler = null!;

    /// <summary>The ID of the pop-up's own record, which either answer disables.</summary>
    public int baronNumber;

    public void TurnOnTutorijal()
    {
        TutorijalStatic.TC.TurnOnTutorijalArrow();
        TutorijalStatic.TC.MoveTutorijalArrow();
        Close(answer: 1);
    }

    public void TurnOffTutorijal()
    {
        TutorijalStatic.TC.TurnOffTutorijalArrow();
        Close(answer: 0);
    }

    private void Close(int answer)
    {
        Settings.SetInt("Tutorial", answer);
        Switching.SetStateByID(baronNumber, States.Disabled);
        myScaler.StartRescalinZZ();
    }
}

/// <summary>Lets a close-up, or anything else that moves, have the tutorial's arrow placed anew.</summary>
public sealed class TutorijalStaticNew : Behaviour
{
    public void MoveHintArrow() => TutorijalStatic.TC.Live()?.MoveTutorijalArrow();
}

/// <summary>The older tutorial's order: the ID of the object that comes next, or -1 at the end.</summary>
public sealed class TutorialScr : Behaviour
{
    public List<int> TutorialOrder = [];
    public int ListCounter;

    public static TutorialScr? instance { get; private set; }

    public static int nextObject { get; private set; }

    public void NextTutorialBoject()
    {
        ListCounter++;
        Publish();
    }

    protected override void OnCreate() => instance = this;

    protected override void OnStart() => Publish();

    private void Publish() => nextObject = ListCounter < TutorialOrder.Count ? TutorialOrder[ListCounter] : -1;
}

/// <summary>Holds one step of a tutorial: a record, a number and a text.</summary>
public sealed class TutorijalObject : Behaviour
{
    public int myId;
    public int mySceneId;
    public string myName = "";
    public int myTut;
    public Label? myString;

    public void CreateTutorijalObj(int localInt01, int localInt02, string localString01, int localTut, Label? localString02) =>
        (myId, mySceneId, myName, myTut, myString) = (localInt01, localInt02, localString01, localTut, localString02);

    public DatabaseItem ReturnDbi() =>
        myId != 0 ? DatabaseItem.Load(myId, mySceneId) : new DatabaseItem { SceneID = mySceneId, Name = myName };

    public int ReturnDbiState() => DatabaseItem.Load(myId, mySceneId).State;

    public int ReturnState() => myTut;

    public string ReturnString() => myString.Live()?.Text ?? "";
}
