namespace Quillfern;

/// <summary>A slide show of its children, which wraps around and reopens where it was left.</summary>
public sealed class HelpPanelMaster : Behaviour
{
    public int currentSlideID;
    public Label textCounter = null!;

    public void GoPrevSlide() => Turn(-1);

    public void GoNextSlide() => Turn(1);

    protected override void OnEnable() => Turn(0);

    private void Turn(int slides)
    {
        currentSlideID = (currentSlideID + slides + Owner.Children.Count) % Owner.Children.Count;
        textCounter.Text = (currentSlideID + 1).ToString();
        Owner.Children.ShowOnly(currentSlideID);
    }
}

/// <summary>A help picture that a click opens, enlarged, in a viewer.</summary>
public sealed class HelpPanelZoomImage : Behaviour
{
    /// <summary>The enlarged picture; its parent is the viewer.</summary>
    public Image targetImage = null!;

    public void ZoomPicture()
    {
        targetImage.Sprite = Require<Image>().Sprite;
        targetImage.SetNativeSize();
        targetImage.Owner.Parent!.Show();
        StopRoutines();
        StartRoutine(Grow());
    }

    protected override void OnStart() => Require<Button>().OnClick.Add(ZoomPicture);

    private IEnumerator Grow()
    {
        for (var scale = 0f; scale < 1;)
        {
            scale += 5 * Time.UnscaledDelta;
            targetImage.Owner.LocalScale = new Vector3(scale);
            yield return null;
        }
    }
}

/// <summary>A label that shows its parent's name.</summary>
public sealed class helpTekst : Behaviour
{
    protected override void OnStart() => Require<Label>().Text = Owner.Parent!.Name;
}
