/*
 * Edits the active profile's difficulty in place: the button and toggle handlers write straight to
 * its Difficulty object, and showing the panel fills the controls from it. The handlers change
 * only that object; UpdateDatabase hands the profile to Progress, so it has to be called once the
 * edits are done.
 */
namespace Quillfern;

/// <summary>The panel that edits the custom difficulty: two recharge times and six aids.</summary>
public sealed class CustomDifficulty : Behaviour
{
    private const int ShortestHint = 15;
    private const int ShortestSkip = 10;
    private const int Longest = 60;

    public Label hinttime = null!;
    public Label skiptime = null!;
    public Toggle aSpots = null!;
    public Toggle aSpotsHO = null!;
    public Toggle aAction = null!;
    public Toggle cObjects = null!;
    public Toggle mObjects = null!;
    public Toggle iCollect = null!;

    /// <summary>
    /// Looked up afresh on each use, so it follows a change of profile; with no active profile it
    /// throws.
    /// </summary>
    private static DatabaseDifficulty Chosen => Global.ActiveProfile!.Difficulty;

    public void hinttimeminus() => SetTimes(Down(Chosen.Hint, ShortestHint), Chosen.SkipPuzzle);

    public void hinttimeplus() => SetTimes(Up(Chosen.Hint), Chosen.SkipPuzzle);

    public void skiptimeminus() => SetTimes(Chosen.Hint, Down(Chosen.SkipPuzzle, ShortestSkip));

    public void skiptimeplus() => SetTimes(Chosen.Hint, Up(Chosen.SkipPuzzle));

    public void tSparkles() => Chosen.ActiveSpots = aSpots.IsOn;

    public void tHOSparkles() => Chosen.HOScenes = aSpotsHO.IsOn;

    public void tAction() => Chosen.AvailableAction = aAction.IsOn;

    public void tCollectionObj() => Chosen.CollectionObjects = cObjects.IsOn;

    public void tMorphingObj() => Chosen.MorphingObjects = mObjects.IsOn;

    public void tItems() => Chosen.ItemsToCollect = iCollect.IsOn;

    public void UpdateDatabase() => Progress.UpdateProfile(Global.ActiveProfile!);

    // Whenever it is shown: a preset may have been picked since the last time.
    protected override void OnEnable()
    {
        // Writes both times back unchanged, just to fill the labels; the limits are not applied,
        // so a time outside them shows as stored.
        SetTimes(Chosen.Hint, Chosen.SkipPuzzle);
        aSpots.IsOn = Chosen.ActiveSpots;
        aSpotsHO.IsOn = Chosen.HOScenes;
        aAction.IsOn = Chosen.AvailableAction;
        cObjects.IsOn = Chosen.CollectionObjects;
        mObjects.IsOn = Chosen.MorphingObjects;
        iCollect.IsOn = Chosen.ItemsToCollect;
    }

    /// <summary>
    /// Stops at the limit: 16 becomes 15, and 15 stays. A time already below it is left alone, not
    /// raised.
    /// </summary>
    private static int Down(int seconds, int shortest) => seconds > shortest ? seconds - 1 : seconds;

    private static int Up(int seconds) => seconds < Longest ? seconds + 1 : seconds;

    private void SetTimes(int hint, int skip)
    {
        (Chosen.Hint, Chosen.SkipPuzzle) = (hint, skip);
        (hinttime.Text, skiptime.Text) = (hint.ToString(), skip.ToString());
    }
}
