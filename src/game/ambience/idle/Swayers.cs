namespace Quillfern;

/// <summary>Sways layers, by default slowly and by half a degree.</summary>
public abstract class SwayIdle : SineIdle
{
    protected SwayIdle() => (RandSpeedMin, RandSpeedMax) = (0.05f, 0.15f);
}

/// <summary>Sways its layers about their world angles.</summary>
public sealed class random_rotate : SwayIdle
{
    public List<SceneObject> Rotate_Layers = [];
    public float MaxZ = -0.5f;
    public float MinZ = 0.5f;

    protected override void OnEnable() => SwingEach(Rotate_Layers, MinZ, MaxZ, layer =>
    {
        var start = layer.Angle;
        return offset => layer.Euler = Owner.Euler with { Z = start + offset };
    });
}

/// <summary>Sways layers about one local axis, the last that is chosen; the other two angles are those of its own object.</summary>
public abstract class AxisSway : SwayIdle
{
    public bool X;
    public bool Y;
    public bool Z;

    protected Action<float> AboutAxis(SceneObject layer)
    {
        var start = layer.LocalAngle;
        return offset =>
        {
            if (X || Y || Z)
            {
                layer.LocalEuler = Owner.Euler.WithElement(Z ? 2 : Y ? 1 : 0, start + offset);
            }
        };
    }
}

/// <summary>Sways each layer from a random phase.</summary>
public class random_axis_rotate : AxisSway
{
    public List<SceneObject> Rotate_Layers = [];
    public float MaxZ = -0.5f;
    public float MinZ = 0.5f;

    protected override void OnEnable() => SwingEach(Rotate_Layers, MinZ, MaxZ, AboutAxis);
}

/// <summary>Sways every layer from the same phase.</summary>
public sealed class random_axis_FixedRotate : random_axis_rotate
{
    protected override void OnEnable() => SwingEach(Rotate_Layers, MinZ, MaxZ, AboutAxis, inPhase: true);
}

/// <summary>Sways layers in right and left pairs, together or, like wings, against each other.</summary>
public sealed class RandomRotateSync : AxisSway
{
    public bool sync;
    public List<SceneObject> Rotate_LayersR = [];
    public List<SceneObject> Rotate_LayersL = [];
    public float MaxZ = -0.5f;
    public float MinZ = 0.5f;

    protected override void OnEnable()
    {
        for (var i = 0; i < Rotate_LayersR.Count; i++)
        {
            var speed = RandomSpeed();
            Sway(Rotate_LayersR[i], speed);
            if (i < Rotate_LayersL.Count)
            {
                Sway(Rotate_LayersL[i], sync ? speed : -speed);
            }
        }
    }

    private void Sway(SceneObject layer, float speed)
    {
        var place = AboutAxis(layer);
        Swing(layer, () => place(Wave(MinZ, MaxZ, speed, 0)));
    }
}

/// <summary>Sways layers that can be gathered by fragments of their names.</summary>
public sealed class Random_Rotate_by_String : AxisSway
{
    public List<string> RotateChannelStrings = [];
    public List<SceneObject> Rotate_Layers = [];
    public float MaxAngle = -0.5f;
    public float MinAngle = 0.5f;

    public void FillAll() =>
        Rotate_Layers = [.. RotateChannelStrings.SelectMany(channel => Scenes.Objects().Where(each => each.Name.Contains(channel)))];

    protected override void OnEnable() => SwingEach(Rotate_Layers, MinAngle, MaxAngle, AboutAxis);
}

/// <summary>Rocks each listed leaf at a steady speed between two random world angles, whatever angle it was drawn at.</summary>
public class Leaves_wobble_manual : Behaviour
{
    public List<SceneObject> childrenList = [];
    public float MaxZmin;
    public float MaxZmax;
    public float MinZmin;
    public float MinZmax;

    /// <summary>Degrees a second.</summary>
    public float RandSpeedMin;
    public float RandSpeedMax;

    protected override void OnStart() => childrenList.ForEach(leaf => StartRoutine(RotateObject(leaf)));

    private IEnumerator RotateObject(SceneObject leaf)
    {
        var (upper, lower) = (Chance.Range(MaxZmin, MaxZmax), Chance.Range(MinZmin, MinZmax));
        var speed = Chance.Range(RandSpeedMin, RandSpeedMax);
        var (angle, falling) = (0f, false);
        while (true)
        {
            yield return Wait.EndOfFrame;
            falling = angle > upper || (falling && angle >= lower);
            angle += (falling ? -speed : speed) * Time.Delta;
            leaf.Euler = new(0, 0, angle);
        }
    }
}

/// <summary>Rocks everything below its object.</summary>
public sealed class Leaves_wobble : Leaves_wobble_manual
{
    protected override void OnStart()
    {
        childrenList = Owner.Tree()[1..];
        base.OnStart();
    }
}
