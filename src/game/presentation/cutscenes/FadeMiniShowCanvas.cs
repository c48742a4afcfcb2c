namespace Quillfern;

/// <summary>Fades a group in and out once, then destroys its own object.</summary>
public sealed class FadeMiniShowCanvas : Behaviour
{
    public float fadeSpeed = 2;
    public CanvasGroup canvasGroup = null!;

    protected override void OnEnable() => StartRoutine(FadeInAndOut());

    private IEnumerator FadeInAndOut()
    {
        for (var travelled = 0f; travelled < 2; travelled += Time.Delta * fadeSpeed)
        {
            canvasGroup.Alpha = Maths.PingPong(travelled, 1);
            yield return null;
        }

        Owner.Destroy();
    }
}
