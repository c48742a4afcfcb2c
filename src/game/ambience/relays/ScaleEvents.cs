namespace Quillfern;

/// <summary>What the close-up on its object announces as it grows and shrinks.</summary>
public sealed class ScaleEvents : Behaviour
{
    public EventList scaleInFinish = new();
    public EventList scaleInStart = new();
    public EventList scaleOutStart = new();
    public EventList scaleOutFinish = new();
}
