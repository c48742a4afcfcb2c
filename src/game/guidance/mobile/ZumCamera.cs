namespace Quillfern;

/// <summary>Pinch zoom: enlarges a canvas about the point between two fingers, and springs back when they lift.</summary>
public sealed class ZumCamera : Behaviour
{
    public SceneObject myCanvas = null!;

    /// <summary>Shown from the start of a pinch until the canvas is back.</summary>
    public SceneObject zumBlock = null!;

    /// <summary>The largest zoom factor.</summary>
    public float zoomOutMax = 8;

    /// <summary>How fast it springs back, as pixels of finger distance a second.</summary>
    public float zoomSpeed = 0.1f;

    private float startScale;
    private float startDistance;
    private float distance;
    private Vector2 midPoint;

    /// <summary>True while no pinch is in progress.</summary>
    private bool startTouch = true;

    /// <summary>False while it springs back.</summary>
    private bool zoomOutTogle = true;

    /// <summary>Zooms for a distance between the fingers.</summary>
    public void Zoom(float localIncrement)
    {
        if (localIncrement < startDistance)
        {
            Scale(1);
        }
        else if (localIncrement > startDistance && localIncrement < startDistance * zoomOutMax)
        {
            Magnify(localIncrement / startDistance);
        }
    }

    protected override void OnStart() => startScale = myCanvas.LocalScale.X;

    protected override void OnFrame()
    {
        if (Input.Touches.Count <= 1 && !startTouch)
        {
            startTouch = true;
            StartRoutine(RescaleCanvas());
        }

        if (Input.Touches is [var first, var second] && zoomOutTogle)
        {
            distance = Vector2.Distance(first, second);
            if (startTouch)
            {
                (startTouch, startDistance, midPoint) = (false, distance, (first + second) / 2);
                zumBlock.Show();
            }

            Zoom(distance);
        }
    }

    private void Scale(float factor) => myCanvas.LocalScale = new Vector3(factor * startScale, factor * startScale, 1);

    private void Magnify(float factor)
    {
        myCanvas.Position = Camera.ScreenToWorld(midPoint) * (1 - factor);
        Scale(factor);
    }

    private IEnumerator RescaleCanvas()
    {
        zoomOutTogle = false;
        var left = Math.Min(distance, startDistance * zoomOutMax);
        while (myCanvas.LocalScale.X > startScale)
        {
            left = Math.Max(startDistance, left - zoomSpeed * Time.Delta);
            Magnify(left / startDistance);
            yield return Wait.EndOfFrame;
        }

        Scale(1);
        myCanvas.Position = new Vector3(0, 0, myCanvas.Position.Z);
        zumBlock.Hide();
        zoomOutTogle = true;
    }
}
