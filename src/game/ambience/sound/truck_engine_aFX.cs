namespace Quillfern;

/// <summary>Swaps a truck's engine loop between its sound from outside and from inside the cab.</summary>
public sealed class truck_engine_aFX : Behaviour
{
    public const string engineRunningOut = "carEngine_outsideLoop";
    public const string engineRunningIn = "carEngine_insideLoop";

    /// <summary>The starter motor.</summary>
    [SoundKey]
    public string soundString = SoundKeyAttribute.Silent;
    public SceneObject? ZoomzoneTruck;

    /// <summary>In State 1 while the engine runs.</summary>
    public HopaObject myHo = null!;

    /// <summary>Set by an animation while the player is in the cab.</summary>
    public bool soundCheck;

    public void OutsideCarEngine() => Swap(engineRunningIn, engineRunningOut);

    public void InsideCarEngine() => Swap(engineRunningOut, engineRunningIn);

    public void StartEngine()
    {
        SFX.sfx(soundString);
        After(1.4f, checkifEngine);
    }

    public void checkifEngine()
    {
        if (soundCheck)
        {
            InsideCarEngine();
        }
    }

    public void checkifEngineOut() => OutsideCarEngine();

    /// <summary>Picks the loop by the truck's shared flags.</summary>
    public void engineRun()
    {
        switch (KeshActionObject.carOn, KeshActionObject.carStart, KeshActionObject.carRunning)
        {
            case (true, true, false) when ZoomzoneTruck.Live()?.Active == true:
                After(1.95f, checkifEngine);
                break;
            case (true, false, true):
                checkifEngineOut();
                break;
            case (true, true, true):
                checkifEngine();
                break;
        }
    }

    protected override void OnEnable()
    {
        soundCheck = false;
        if (Progress.Load(myHo.ID).State == States.Enabled)
        {
            OutsideCarEngine();
        }
    }

    /// <summary>A loop that is playing already is left alone: a second copy could never be stopped.</summary>
    private static void Swap(string from, string to)
    {
        if (Scenes.Find(to) == null)
        {
            SFX.sfx(to);
        }

        Scenes.Find(from)?.Destroy();
    }
}
