namespace Quillfern;

/// <summary>
/// The key ("kljuc") that is put together in its own close-up. Parts slide onto it one after the other and come off in reverse, and
/// their order decides which lock it fits. Its record counts the parts that are on.
/// </summary>
public sealed class S29KljucMaster : Behaviour
{
    /// <summary>The key item's States with the parts in their own order, and with all but the last in the opposite one.</summary>
    public const int ForwardKey = 5, BackwardKey = 6;

    private const float RightSeconds = 4;

    /// <summary>Each carries an <see cref="S29KljucPart"/>. The last fits only after all the others.</summary>
    public List<HopaObject> parts = [];

    /// <summary>The place that takes the last part.</summary>
    public HopaObject lastInteract = null!;

    /// <summary>What the message bar says when the last part makes the key right for one lock or the other.</summary>
    public Label? forwardText, backwardText;

    /// <summary>Sparks over the key once it is right.</summary>
    public Particles? rightSparks;

    private int Count
    {
        get => this.SavedStage;
        set => this.SavedStage = value;
    }

    private bool AwaitsLastPart => Count == parts.Count - 1;

    private IEnumerable<S29KljucPart> Pieces => parts.Select(part => part.Require<S29KljucPart>());

    private IEnumerable<S29KljucPart> Inserted => Pieces.Where(part => part.IsInserted);

    /// <summary>Turns it on without drawing the hints to it.</summary>
    public static void ActivateHO(HopaObject ho)
    {
        ho.TurnOnHopaItem();
        ho.SetState(States.Used);
    }

    /// <summary>Slides on the part with this number, counted from 1. False if it is refused.</summary>
    public bool InsertPart(int id, bool lastOne)
    {
        if (lastOne && !AwaitsLastPart)
        {
            return false;
        }

        parts[id - 1].TurnOnHopaItem();
        var part = parts[id - 1].Require<S29KljucPart>();
        part.X = S29KljucPart.Entrance;
        part.Slot = Count;
        part.MoveToPosition(GetLastPos(Count));
        Count++;
        Log.Info(Require<HopaObject>().Record);
        OfferLastPlace();
        if (Count == parts.Count)
        {
            CheckCombination();
        }

        return true;
    }

    /// <summary>Takes off the part that went on last.</summary>
    public void RemovePart()
    {
        if (Count == 0)
        {
            return;
        }

        SetStateOfKey(States.Enabled);
        Count--;
        OfferLastPlace();
        foreach (var part in Inserted.Where(part => part.Slot == Count))
        {
            part.RemovePart();
            part.Slot = 0;
        }
    }

    /// <summary>Cuts the key for the lock that its order fits, and shows when that is one of them.</summary>
    public void CheckCombination()
    {
        var state = Pieces.Select(part => part.Slot).ToArray() switch
        {
            [0, 1, 2, 3, 4] => ForwardKey,
            [3, 2, 1, 0, _] => BackwardKey,
            _ => States.Enabled,
        };
        SetStateOfKey(state);
        if ((state == ForwardKey ? forwardText : state == BackwardKey ? backwardText : null) is { } said)
        {
            MenuBar.mb.PlayText(said, RightSeconds);
            rightSparks.Live()?.Play();
        }
    }

    public void SetStateOfKey(int state) => Owner.GetAbove<KeshEyeZoomZone>()!.plusInventory.Live()?.Require<HopaObject>().SetState(state);

    /// <summary>Where the part in a slot comes to rest: they line up to the left of 0.</summary>
    public float GetLastPos(int current) => -Inserted.Where(part => part.Slot < current).Sum(part => part.Owner.Size.X);

    public void SetStartPositions()
    {
        Count = Inserted.Count();
        foreach (var part in Inserted)
        {
            part.X = GetLastPos(part.Slot);
        }
    }

    public override void Validate(ContentCheck check) => check.Require(parts.Count == 5, "the key has five parts");

    protected override void OnEnable() => SetStartPositions();

    /// <summary>It follows the count alone: a place that was open at any other count would refuse its part, and swallow it.</summary>
    private void OfferLastPlace()
    {
        if (AwaitsLastPart)
        {
            ActivateHO(lastInteract);
        }
        else
        {
            lastInteract.TurnOffHopaItem();
        }
    }
}

/// <summary>A part of the key as it sits on the shaft. Its first child, the occluder, shows only while it is clear of the shaft.</summary>
public sealed class S29KljucPart : Behaviour
{
    /// <summary>The anchored x at which parts appear and vanish.</summary>
    public const float Entrance = -1500;

    private const float SpeedIn = 2550, SpeedOut = 3550;

    /// <summary>Where it meets the tip of the shaft on its way in, and leaves it on its way out.</summary>
    private const float TipIn = -1215, TipOut = -1200;

    /// <summary>The place that takes it again once it has come off.</summary>
    public HopaObject? interactable;

    /// <summary>The loose part, which the player carries.</summary>
    public HopaObject movable = null!;

    /// <summary>Alpha a second; the occluder fades twice as fast.</summary>
    public float fadeSpeed = 15;

    public bool IsInserted => myHO.Record.State == States.Enabled;

    /// <summary>How many parts went on before it.</summary>
    public int Slot
    {
        get => myHO.Record.RequiredItemID;
        set => this.SavedStage = value;
    }

    public float X
    {
        get => Owner.AnchoredPosition.X;
        set => Owner.AnchoredPosition = Owner.AnchoredPosition with { X = value };
    }

    private HopaObject myHO => Require<HopaObject>();

    private CanvasGroup Group => Require<CanvasGroup>();

    private Image Okluder => Owner.Children[0].Require<Image>();

    public void MoveToPosition(float positionX) => StartRoutine(InsertPart(positionX));

    /// <summary>The records change at once, so that a close-up which shuts during the slide loses no part.</summary>
    public void RemovePart()
    {
        myHO.SetState(States.Disabled);
        movable.SetState(States.Enabled);
        interactable?.SetState(States.Used);
        StopRoutines();
        StartRoutine(RemovePartCo());
    }

    private static IEnumerator Glide(float from, float to, float speed, Action<float> apply)
    {
        for (var value = from; value != to; value = Maths.MoveTowards(value, to, speed * Time.Delta))
        {
            apply(value);
            yield return Wait.EndOfFrame;
        }

        apply(to);
    }

    private IEnumerator InsertPart(float x)
    {
        ShowOkluder(alpha: 1);
        yield return Group.FadeAtSpeed(0, 1, fadeSpeed);
        Log.Info("POCETAK SLAJDOVANJA U DESNO - <color=red>NE VICEM!</color>");
        yield return Slide(x, SpeedIn, () => X > TipIn, FadeOkluderOut());
        Log.Info("KRAJ SLAJDOVANJA U DESNO - <color=red>NE VICEM!</color>");
    }

    private IEnumerator RemovePartCo()
    {
        ShowOkluder(alpha: 0);
        Log.Info("POCETAK SLAJDOVANJA U LEVO - <color=red>NE VICEM!</color>");
        yield return Slide(Entrance, SpeedOut, () => X < TipOut, FadeOkluderIn());
        Log.Info("KRAJ SLAJDOVANJA U LEVO - <color=red>NE VICEM!</color>");
        yield return Group.FadeAtSpeed(1, 0, fadeSpeed);
        if (interactable != null)
        {
            S29KljucMaster.ActivateHO(interactable);
        }

        movable.TurnOnHopaItem();
        myHO.TurnOffHopaItem();
    }

    private IEnumerator Slide(float to, float speed, Func<bool> isPastTip, IEnumerator? atTip) =>
        Glide(X, to, speed, x =>
        {
            X = x;
            if (atTip is not null && isPastTip())
            {
                StartRoutine(atTip);
                atTip = null;
            }
        });

    private IEnumerator FadeOkluderOut()
    {
        yield return Glide(1, 0, 2 * fadeSpeed, ShowOkluder);
        Okluder.Owner.Hide();
    }

    private IEnumerator FadeOkluderIn() => Glide(0, 1, 2 * fadeSpeed, ShowOkluder);

    private void ShowOkluder(float alpha)
    {
        Okluder.Owner.Show();
        Okluder.Color = Color.White.WithAlpha(alpha);
    }
}

/// <summary>The click action of the place that takes a part of the key.</summary>
public sealed class S29KeyPartInteract : InteractiveAction
{
    public S29KljucMaster master = null!;

    /// <summary>The part's number, from 1.</summary>
    public int IDParta;

    public bool LastOne;
    public List<HopaObject> turnOff = [];

    public override void Interact()
    {
        if (master.InsertPart(IDParta, LastOne))
        {
            turnOff.Prepend(Require<HopaObject>()).TurnOffAll();
        }
    }
}

/// <summary>Ties the button that takes a part off to its key.</summary>
public sealed class S29KljucRemovePart : Behaviour
{
    public S29KljucMaster master = null!;
}
