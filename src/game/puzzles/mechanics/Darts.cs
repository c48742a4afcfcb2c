namespace Quillfern;

/// <summary>A gallery's launcher: the button that covers the gallery, and throws a dart at wherever it is tapped.</summary>
public class DartShooting : Behaviour
{
    /// <summary>How far a bad throw may stray, in pixels.</summary>
    private const float Scatter = 500;

    public Template dartPrefab = null!;
    public SceneObject spawnPos = null!;

    [SoundKey]
    public string SFXShooting = SoundKeyAttribute.Silent;

    public float maxReload = 0.4f;

    private float reloadTime;

    public bool reloading => reloadTime > 0;

    public virtual void ShootDart()
    {
        if (!reloading)
        {
            ThrowAt(Input.PointerPosition);
            SFX.sfx(SFXShooting);
        }
    }

    public void ShootBadly()
    {
        if (!reloading)
        {
            ThrowAt(Input.PointerPosition + Scatter * Chance.InsideUnitBall.XY);
        }
    }

    protected override void OnStart() => Require<Button>().OnClick.Add(ShootDart);

    protected override void OnFrame() => ReloadingControl();

    private void ReloadingControl() => reloadTime = Math.Max(reloadTime - Time.Delta, 0);

    private void ThrowAt(Vector2 screen)
    {
        reloadTime = maxReload;
        var dart = dartPrefab.Instantiate(GameCursor.gc.myCanvas, spawnPos.Position).Require<Dart>();
        dart.endPos = Camera.ScreenToWorld(screen) with { Z = spawnPos.Position.Z };
    }
}

/// <summary>Something thrown into the scene: it points where it is going, dwindles on the way, and is gone on arrival.</summary>
public abstract class Missile : Behaviour
{
    private const float Reach = 0.02f;

    /// <summary>World units a second.</summary>
    public float speed = 15;

    protected abstract Vector3 Destination { get; }

    /// <summary>The share of its size that it loses in a second.</summary>
    protected abstract float Dwindling { get; }

    protected override void OnStart() => Owner.Angle = (Destination - Owner.Position).XY.Heading - 90;

    protected override void OnFrame()
    {
        Owner.Position = Maths.MoveTowards(Owner.Position, Destination, speed * Time.Delta);
        Owner.LocalScale *= 1 - Dwindling * Time.Delta;
        if (Vector3.Distance(Owner.Position, Destination) <= Reach)
        {
            Owner.Destroy();
            OnArrived();
        }
    }

    protected abstract void OnArrived();
}

/// <summary>Kills the target under the point where it lands, unless a shield is in front of it.</summary>
public sealed class Dart : Missile
{
    /// <summary>The tags of the pictures that a dart notices. They must take pointer hits.</summary>
    public const string TargetTag = "DartTarget", ShieldTag = "DartShield";

    /// <summary>Where it was aimed, in the world.</summary>
    public Vector3 endPos;

    [SoundKey]
    public string dartThrow = "dart_throw", dartHit = "dart_hit";

    protected override Vector3 Destination => endPos;

    protected override float Dwindling => 3;

    public static DartTarget? FindDartTarget(SceneObject hit) => hit.GetAbove<DartTarget>();

    protected override void OnCreate() => Scenes.ActiveChanged += Drop;

    protected override void OnDestroy() => Scenes.ActiveChanged -= Drop;

    protected override void OnStart()
    {
        SFX.sfx(dartThrow);
        base.OnStart();
    }

    protected override void OnArrived()
    {
        switch (Pointer.RaycastAll(Camera.WorldToScreen(endPos)).Find(hit => hit.Tag is TargetTag or ShieldTag))
        {
            case { Tag: TargetTag } hit:
                Log.Info("FINISH DART FLY!!!");
                SFX.sfx(dartHit);
                FindDartTarget(hit)?.Die();
                break;
            case { Tag: ShieldTag }:
                Log.Info("SHIELD!!");
                break;
        }
    }

    /// <summary>Its canvas outlives the scene, and it must not fly on into the next one.</summary>
    private void Drop(Scene left, Scene entered)
    {
        Owner.Hide();
        Owner.Destroy();
    }
}

/// <summary>What a dart can kill.</summary>
public class DartTarget : Behaviour
{
    public virtual void Die()
    {
        Log.Info($"Target {Owner.Name} just died.");
        Owner.Destroy();
    }
}
