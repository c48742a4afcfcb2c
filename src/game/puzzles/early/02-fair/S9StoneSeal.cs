namespace Quillfern;

/// <summary>The stone seal ("kameni pecat"): it opens when all its rings are upright.</summary>
public sealed class S9KameniPecatMaster : Behaviour
{
    public S9Spin[] spinParts = [];

    [SoundKey]
    public string success = PuzzleRules.Success;

    public void Check()
    {
        if (Array.TrueForAll(spinParts, ring => ring.correctPos))
        {
            Log.Info("OVDE JE KRAJ!");
            this.Solve(success);
        }
    }
}

/// <summary>One ring of the stone seal: turned by dragging, in place when upright.</summary>
public sealed class S9Spin : SnapDial
{
    public S9KameniPecatMaster master = null!;

    [SoundKey]
    public string audioClick = "click_button", lockClick = "lock";

    protected override void OnSnapped()
    {
        SFX.sfx(correctPos ? lockClick : audioClick);
        master.Check();
    }
}
