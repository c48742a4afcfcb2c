namespace Quillfern;

/// <summary>A coin's run raises ("podignut") the lowered ("spusten") holders, right ("desni") and then left ("levi").</summary>
public sealed class S11CoinAnimation : Behaviour
{
    public HopaObject podignutDesniDrzac = null!, spustenDesniDrzac = null!, spustenDesniUVLight = null!;
    public HopaObject podignutLeviDrzac = null!, spustenLeviDrzac = null!, spustenLeviUVLight = null!;
    public HopaObject neonka = null!;

    public void FinishRightSide() => Raise(podignutDesniDrzac, spustenDesniDrzac, spustenDesniUVLight);

    public void FinishLeftSide()
    {
        Raise(podignutLeviDrzac, spustenLeviDrzac, spustenLeviUVLight);
        neonka.TurnOnHopaItem();
        Owner.Hide();
    }

    private static void Raise(HopaObject raised, HopaObject lowered, HopaObject light)
    {
        raised.TurnOnHopaItem();
        lowered.TurnOffHopaItem();
        light.TurnOffHopaItem();
    }
}

/// <summary>Fades the coin's trail away, and leaves it ready to be shown again.</summary>
public sealed class S11TrailFade : Behaviour
{
    private const float Speed = 5;

    public Graphic trailMaterial = null!;
    public SceneObject trailGO = null!;

    public void FadeOut() => Fade().Forget();

    private async Task Fade()
    {
        for (var alpha = 1f; alpha > 0; alpha -= Speed * Time.Delta)
        {
            trailMaterial.Color = Color.White.WithAlpha(alpha);
            await Wait.EndOfFrame;
            if (IsDestroyed)
            {
                return;
            }
        }

        trailGO.Hide();
        trailMaterial.Color = Color.White;
    }
}

/// <summary>Once the coin is wanted, offers the step towards it that the other scene is ready for.</summary>
public sealed class S11CoinAA : Behaviour
{
    public TriggerItems actionShowLevo = null!, basicStringLevo = null!, actionUtikacSijalice = null!;

    /// <summary>"Check for the pointer to the left lamp": its cord if the lamps are plugged in, or else their plug.</summary>
    public void ProveraZaPokazivacNaLevuLampu()
    {
        if (actionUtikacSijalice.Load().State != States.Disabled)
        {
            actionUtikacSijalice.SetState(States.Enabled);
        }
        else if (basicStringLevo.Load().State == States.Enabled)
        {
            actionShowLevo.SetState(States.Enabled);
        }
    }
}
