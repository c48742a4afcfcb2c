/*
 * Each button sends its line one step up or down, and the shared mark travels with it. A click
 * records the move, starts the routine and at once sets the position and next direction, so the
 * positions name where the lines are heading. The routine slides the line over several frames and
 * tests for the solution only on arrival.
 */
namespace Quillfern;

/// <summary>Two diagonal lines that each bounce between three positions, 0 being the highest. Their crossing must find its target.</summary>
public sealed class S24CoordinatesMaster : Behaviour
{
    private const float StepLength = 108, Speed = 255;
    private const int Highest = 0, Lowest = 2;
    private const int SolvedRed = 0, SolvedBlue = 1;

    public SceneObject redLine = null!, blueLine = null!;

    /// <summary>Sits on the crossing.</summary>
    public SceneObject Mark = null!;
    public bool moveRedUpwards, moveBlueUpwards = true;
    public int redPos = 1, bluePos = 2;

    [SoundKey]
    public string buttonClick = "click_button", success = "beepsuccess";

    /// <summary>The move that is under way. It outlasts its routine, which ends when the close-up is shut.</summary>
    private (bool Upwards, bool IsRed)? move;
    /// <summary>
    /// Covered so far, per axis; kept outside the routine so that a resumed move runs only the
    /// remainder.
    /// </summary>
    private float distance;

    public bool isLineCurrentlyMoving => move is not null;

    private AudioSource beepingMove => Require<AudioSource>();

    public void MoveRedLine()
    {
        SFX.sfx(buttonClick);
        MoveLinija(isRedLine: true, ref moveRedUpwards, ref redPos);
    }

    public void MoveBlueLine()
    {
        SFX.sfx(buttonClick);
        MoveLinija(isRedLine: false, ref moveBlueUpwards, ref bluePos);
    }

    protected override void OnEnable()
    {
        // Resumes with the recorded direction, because the line's own flag may already have turned
        // for its next move.
        if (move is var (upwards, isRed))
        {
            StartRoutine(MoveLine(upwards, isRed));
        }
    }

    private void MoveLinija(bool isRedLine, ref bool upwards, ref int pos)
    {
        // One move blocks both lines, since they share the record and the distance.
        if (isLineCurrentlyMoving || !IsRunning)
        {
            return;
        }

        (move, distance) = ((upwards, isRedLine), 0);
        StartRoutine(MoveLine(upwards, isRedLine));
        pos += upwards ? -1 : 1;
        // Turns only at the ends: blue starts at 2 going up, then visits 1, 0, 1, 2.
        upwards = pos == Lowest || (upwards && pos != Highest);
    }

    private IEnumerator MoveLine(bool moveTop, bool isRedLine)
    {
        beepingMove.Play();
        var line = isRedLine ? redLine : blueLine;
        var way = new Vector3(isRedLine ? -1 : 1, 1, 0) * (moveTop ? 1 : -1);
        while (distance < StepLength)
        {
            var stride = Time.Delta * Speed;
            distance += stride;
            line.LocalPosition += way * stride;
            Mark.LocalPosition += way * stride;
            yield return Wait.EndOfFrame;
        }

        move = null;
        beepingMove.Stop();
        if ((redPos, bluePos) == (SolvedRed, SolvedBlue))
        {
            this.Solve(success);
        }
    }
}
