namespace Quillfern.Engine;

public sealed partial class SceneObject
{
    private RestPose? rest;

    /// <summary>How it stood before any animation placed it: what relative tracks count from, whichever player runs them.</summary>
    internal RestPose Rest => rest ??= new(AnchoredPosition, LocalAngle, LocalScale.XY);

    internal sealed record RestPose(Vector2 Position, float Angle, Vector2 Scale);
}
