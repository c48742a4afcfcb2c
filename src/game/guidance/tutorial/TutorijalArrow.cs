namespace Quillfern;

/// <summary>One link of the older tutorial: a chain of objects, each of which names the next for an arrow to point at.</summary>
public sealed class TutorijalArrow : Behaviour, IPointerDownHandler
{
    /// <summary>Whether a substitute press moves the shared marker on.</summary>
    public bool immidietlySpawnArrow;

    /// <summary>The parent of the arrows that it makes.</summary>
    public SceneObject? perentTransform;
    public Template? PointingArrow;
    public TutorijalArrow? nextArrow;

    /// <summary>What this link points at.</summary>
    public SceneObject myTransform = null!;

    /// <summary>The name of the next link's object.</summary>
    public string nextObject = "";

    /// <summary>"Look for a new object": find the next link by its name, waiting until it exists.</summary>
    public bool traziNoviObjekat;

    /// <summary>Whether pressing this link ends the chain and removes the marker.</summary>
    public bool destroyArrow;

    private bool oneUseOnly;
    private SceneObject? go;

    private static Vector3 Offset => new(1.5f, 1.5f, 0);

    public void OnPointerDown(PointerEvent pointer)
    {
        if (TutorialArrowChanged.nextTutorialObject != myTransform.Name)
        {
            return;
        }

        TutorialArrowChanged.nextTutorialObject = nextObject;
        if (destroyArrow)
        {
            TutorialArrowChanged.tac.Live()?.DestroyGO();
        }
    }

    public void CreateArrow()
    {
        go = PointingArrow?.Instantiate(perentTransform, Owner.Position + Offset);
        LookForNextLink();
    }

    /// <summary>Does for a button what a press does: takes this link's arrow away and gives the next link its own.</summary>
    public void SubstitutePointerDown()
    {
        go.Live()?.Destroy();
        nextArrow.Live()?.CreateArrow();
        nextArrow = null;
        if (immidietlySpawnArrow)
        {
            TutorialArrowChanged.nextTutorialObject = nextObject;
        }

        LookForNextLink();
    }

    /// <summary>Takes the next link if it exists by now.</summary>
    public void InvocableScript() => nextArrow = Scenes.Find(nextObject) is { } found ? found.Get<TutorijalArrow>() : nextArrow;

    /// <summary>Kept for the templates that bind it; a link finds its successor by itself.</summary>
    public void CheckObj(string name)
    {
    }

    protected override void OnFrame()
    {
        if (!oneUseOnly && TutorialArrowChanged.nextTutorialObject == Owner.Name)
        {
            oneUseOnly = true;
            var place = myTransform.Position + Offset;
            TutorialArrowChanged.tac.Live()?.ChangeTransform(place.X, place.Y, place.Z);
        }
    }

    private void LookForNextLink()
    {
        if (traziNoviObjekat && nextObject.Length > 0)
        {
            StartRoutine(AwaitNextLink());
        }
    }

    private IEnumerator AwaitNextLink()
    {
        SceneObject? found;
        while ((found = Scenes.Find(nextObject)) is null)
        {
            yield return Wait.EndOfFrame;
        }

        nextArrow = found.Require<TutorijalArrow>();
        (nextArrow.perentTransform, nextArrow.traziNoviObjekat) = (perentTransform, true);
    }
}

/// <summary>The one marker that the older tutorial moves from link to link.</summary>
public sealed class TutorialArrowChanged : Behaviour
{
    public static TutorialArrowChanged? tac { get; private set; }

    /// <summary>The name of the object that the chain expects next.</summary>
    public static string nextTutorialObject { get; set; } = "";

    public void ChangeTransform(float x, float y, float z) => Owner.Position = new Vector3(x, y, z);

    public void DestroyGO() => Owner.Destroy();

    protected override void OnStart() => tac = this;
}
