namespace Quillfern;

/// <summary>Plays the sprite sheet of its raw image cell by cell while it is enabled.</summary>
public sealed class RawImageTiling : Behaviour
{
    /// <summary>Cells across.</summary>
    public int rowAmount = 1;

    /// <summary>Cells down.</summary>
    public int colAmount = 1;
    public float intervalSec;

    /// <summary>Reads the sheet column by column.</summary>
    public bool UseVertical;

    // Enabling it again goes back to the top row, while the counters carry on.
    private int rowCounter;
    private int colCounter;
    private int shownRow;

    public RawImage rawImage => Require<RawImage>();

    public override void Validate(ContentCheck check) =>
        check.Require(rowAmount > 0 && colAmount > 0 && Get<RawImage>() is not null, "it needs a RawImage and at least one cell");

    protected override void OnEnable()
    {
        ShowCell(0, shownRow = 0);
        if (rawImage.Sprite is { } sheet)
        {
            Owner.Size = sheet.Size * rawImage.UvRect.Size;
        }

        StartRoutine(Play());
    }

    protected override void OnDisable() => StopRoutines();

    private IEnumerator Play()
    {
        for (var interval = Wait.Seconds(intervalSec); ;)
        {
            yield return interval;
            _ = UseVertical ? StepDown() && StepAcross() : StepAcross() && StepDown();
            ShowCell(rowCounter, shownRow);
        }
    }

    /// <summary>True when it wraps round.</summary>
    private bool StepAcross() => (rowCounter = (rowCounter + 1) % rowAmount) == 0;

    /// <inheritdoc cref="StepAcross"/>
    private bool StepDown()
    {
        colCounter = (colCounter + 1) % colAmount;
        shownRow = colCounter == 0 ? 0 : shownRow + 1;
        return colCounter == 0;
    }

    private void ShowCell(int column, int row) =>
        rawImage.UvRect = new((float)column / rowAmount, 1 - (row + 1f) / colAmount, 1f / rowAmount, 1f / colAmount);
}
