namespace Quillfern;

/// <summary>A frog's spitting ("pljuvanje"), at a random spot of the windscreen.</summary>
public sealed class S21Pljuvanje : Behaviour
{
    public Template projectile = null!;
    public SceneObject startPos = null!;

    [SoundKey]
    public string tiliskawipe = "tiliskawipe";

    public void Spit()
    {
        var gob = projectile.Instantiate(S21ZabeMaster.Instance.Owner, startPos.Position);
        gob.Show();
        gob.Require<S21ProjectileAnim>().endPos = new(Chance.Range(-1000, 1000), Chance.Range(-500, 500));
        if (Chance.Range(0, 3) == 0)
        {
            SFX.sfx(tiliskawipe);
        }
    }
}

/// <summary>A gob of spit on its way, which leaves a slime where it lands.</summary>
public sealed class S21ProjectileAnim : Behaviour
{
    private const float FlightTime = 0.5f, Growth = 2;

    /// <summary>Its anchored position on landing.</summary>
    public Vector2 endPos;

    private Vector2 start;
    private float time;

    protected override void OnStart() => (start, Owner.LocalScale) = (Owner.AnchoredPosition, Vector3.One);

    protected override void OnFrame()
    {
        if (time >= FlightTime)
        {
            S21ZabeMaster.Instance.SpawnSlime(endPos.X, endPos.Y);
            Owner.Destroy();
            return;
        }

        time += Time.Delta;
        Owner.LocalScale += new Vector3(Growth * Time.Delta);
        Owner.AnchoredPosition = Maths.Lerp(start, endPos, time / FlightTime);
    }
}

/// <summary>The wiper ("brisac"). While it moves, it takes the slimes above and below the tip of its blade.</summary>
public sealed class S21Brisac : Behaviour
{
    public static bool usable = true;
    public static bool brisacMoving;

    public SceneObject topPart = null!;

    /// <summary>How far it reaches to either side of the tip, in world units.</summary>
    public float offsetCheck = 3;

    public void BrisacMovingFalse() => brisacMoving = false;

    protected override void OnStart() => (usable, brisacMoving) = (true, false);

    protected override void OnFrame()
    {
        if (!brisacMoving)
        {
            return;
        }

        foreach (var slime in S21ZabeMaster.Instance.slimes)
        {
            if (Math.Abs(slime.Position.X - topPart.Position.X) < offsetCheck)
            {
                S21ZabeMaster.WipeOff(slime);
            }
        }
    }
}

/// <summary>The wiper's handle ("rucka"). Using it forfeits the gallery's second achievement.</summary>
public sealed class S21RuckaZaBrisac : Behaviour
{
    public List<AnimationInfo> anims = [];
    public AchievementTrigger achivTrigger = null!;

    public void UseIt()
    {
        if (!S21Brisac.usable)
        {
            return;
        }

        achivTrigger.SetAchievementFail(1);
        anims.ForEach(animation => animation.animator.SetTrigger(animation.animTrigger));
        (S21Brisac.usable, S21Brisac.brisacMoving) = (false, true);
    }

    public void SetUsableTrue() => S21Brisac.usable = true;
}
