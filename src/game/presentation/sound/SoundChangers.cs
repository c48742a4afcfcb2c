namespace Quillfern;

/// <summary>Replaces the music or the ambient loop. On a persistent object it acts only while that object is on.</summary>
public abstract class SoundChanger : Behaviour
{
    /// <summary>Long enough for the sound manager to have started the chapter's own music first.</summary>
    private const int DelayFrames = 5;

    public bool changeMusic;
    public bool changeAmbient;
    public int changeAmbientInt;
    public bool disableObjectAfter;

    protected IEnumerator startWithdelay(Action change)
    {
        for (var frame = 0; frame < DelayFrames; frame++)
        {
            yield return Wait.EndOfFrame;
        }

        if (Owner.IsOnOrUnsaved())
        {
            change();
            if (disableObjectAfter)
            {
                Owner.TurnOff();
            }
        }
    }
}

/// <summary>Changes the sound whenever it is enabled.</summary>
public sealed class ChangeSound : SoundChanger
{
    public int changeMusicInt;
    public bool changeWithFade;

    protected override void OnEnable() => StartRoutine(startWithdelay(() =>
    {
        if (changeMusic)
        {
            SoundControl.instance.Live()?.ChangeBackMusic(changeMusicInt, changeWithFade);
        }

        if (changeAmbient)
        {
            SoundControl.instance.Live()?.ChangeAmbient(changeAmbientInt, changeWithFade);
        }
    }));
}

/// <summary>Changes the sound on a call, to one of a list of tunes.</summary>
public sealed class ChangeSoundOnEvent : SoundChanger
{
    private const string NoSuchSound = "Nema Audio Control Prefaba";

    public List<int> changeMusicInt = [];

    public void ChangeMusicNow(int id) => StartRoutine(startWithdelay(() =>
    {
        if (changeMusic)
        {
            Attempt(manager => manager.ChangeBackMusic(changeMusicInt[id], false));
        }

        if (changeAmbient)
        {
            Attempt(manager => manager.ChangeAmbient(changeAmbientInt, false));
        }
    }));

    private static void Attempt(Action<SoundControl> change)
    {
        if (SoundControl.instance == null)
        {
            Log.Info(NoSuchSound);
            return;
        }

        try
        {
            change(SoundControl.instance);
        }
        catch (Exception failure) when (failure is ArgumentOutOfRangeException or IndexOutOfRangeException)
        {
            Log.Info(NoSuchSound);
        }
    }
}
