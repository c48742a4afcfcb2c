namespace Quillfern;

/// <summary>What a slot shows: the silhouette of a needed item, the outlined item at rest, or its ghost while it is in use.</summary>
public sealed class InitiateImage : Behaviour
{
    private const float EnlargedScale = 1.75f;

    public Image myImage = null!;
    public Image outlineImage = null!;

    /// <summary>Marks the slot as still wanting its item.</summary>
    public Image myFrame = null!;
    public Label stockIcon = null!;
    public SceneObject eyeIcon = null!;
    public SceneObject plusIcon = null!;
    public SceneObject activationParticles = null!;
    public float scaleSpeed = 5;

    private Routine? sizeCoroutine;
    private LoadHandle<Sprite>? loading;
    private bool awaitsFlight;

    /// <summary>Whether its item is used up, though the slot may linger for a moment.</summary>
    public bool IsRetired { get; private set; }

    private string ItemName => Owner.Name;

    public void ActivateSiluete()
    {
        plusIcon.Hide();
        eyeIcon.Hide();
        stockIcon.Owner.Hide();
        Load(ItemPictures.Silhouette(ItemName), picture =>
        {
            myImage.Sprite = picture;
            myImage.Enabled = myFrame.Enabled = true;
        });
    }

    public void ActivateImage()
    {
        plusIcon.Active = Get<KeshPlusObject>() is not null;
        eyeIcon.Active = Get<KeshEyeObject>() is not null;
        Load(ItemPictures.Outlined(ItemName), picture =>
        {
            outlineImage.Sprite = picture;
            myFrame.Alpha = 0;
            ActivateOutline();
        });
    }

    public void ActivateOutline()
    {
        myImage.Alpha = 1;
        outlineImage.Enabled = true;
        myImage.Enabled = false;
    }

    public void DeactivateOutline() => Load(ItemPictures.Plain(ItemName), picture =>
    {
        myImage.Sprite = picture;
        myImage.Alpha = 0.4f;
        myImage.Enabled = true;
        myFrame.Alpha = 0;
        outlineImage.Enabled = false;
    });

    public void EnlargeImage()
    {
        sizeCoroutine?.Stop();
        if (myImage.Owner.LocalScale == Vector3.One)
        {
            sizeCoroutine = StartRoutine(Resize(EnlargedScale));
        }
    }

    public void ShrinkImage()
    {
        sizeCoroutine?.Stop();
        sizeCoroutine = StartRoutine(Resize(1));
    }

    /// <summary>Keeps a new slot empty while its item is in the air.</summary>
    public void AwaitFlight() => awaitsFlight = true;

    public void Retire() => IsRetired = true;

    protected override void OnStart()
    {
        switch (Get<HopaObject>()?.State)
        {
            case States.Used:
                ActivateSiluete();
                break;
            case States.Enabled or > States.Used when !awaitsFlight:
                ActivateImage();
                break;
        }
    }

    protected override void OnDestroy() => loading?.Release();

    /// <summary>The picture asked for last is the one shown, whichever would have loaded first.</summary>
    private void Load(string key, Action<Sprite> show)
    {
        loading?.Release();
        loading = Catalogue.Load(key, show);
    }

    private IEnumerator Resize(float scale)
    {
        var picture = myImage.Owner;
        while (picture.LocalScale.X != scale)
        {
            picture.LocalScale = new Vector3(Maths.MoveTowards(picture.LocalScale.X, scale, scaleSpeed * Time.Delta));
            yield return null;
        }
    }
}

/// <summary>A slot's effects.</summary>
public sealed class InventoryParticle : Behaviour
{
    public SceneObject stayParticle = null!;
    public Template RemoveParticle = null!;

    /// <summary>Hovering has no effect of its own.</summary>
    public void HoverParticle()
    {
    }

    public void HoverParticleStop() => Require<InitiateImage>().ShrinkImage();

    public void StartDragParticle() => stayParticle.Show();

    public void StopDragParticle() => stayParticle.Hide();

    public void CreateRemoveParticle() => RemoveParticle.Instantiate(Owner.Parent, Owner.Position).DestroyAfter(1);
}
