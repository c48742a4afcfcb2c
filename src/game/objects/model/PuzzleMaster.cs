namespace Quillfern;

/// <summary>A puzzle's controller that the skip button can tell to finish.</summary>
public class PuzzleMaster : Behaviour
{
    public virtual void EndPuzzle()
    {
    }

    public virtual void SkipPuzzle()
    {
    }
}
