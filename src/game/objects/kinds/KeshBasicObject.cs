namespace Quillfern;

/// <summary>A thing that only others turn on and off.</summary>
public class KeshBasicObject : BasicObject
{
    public SceneObject? myHintParticle;

    protected override void OnStart()
    {
        base.OnStart();
        ShowSparkle(myHintParticle);
    }

    protected override void OnDisable() => myHintParticle.Live()?.Hide();
}
