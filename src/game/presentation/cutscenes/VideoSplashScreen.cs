/*
 * Plays a splash in three stages that hand over to each other. A routine begun at start crossfades
 * through the pictures, one for each entry in myImageTimes, and then starts the first video or,
 * with no videos, leaves at once. From there the player's Finished event drives the sequence:
 * CheckOver starts the next video or leaves. The two counters hold the place in each list and are
 * shared between the routine and the event.
 */
namespace Quillfern;

/// <summary>The splash: its pictures in turn, then its videos in turn, then the next scene.</summary>
public sealed class VideoSplashScreen : Behaviour
{
    public List<Image> myImages = [];

    /// <summary>How long each picture stays.</summary>
    public List<float> myImageTimes = [];

    [SceneName] public string SceneName = "";
    public VideoPlayer? myVideoP;
    public List<VideoClip> myVideos = [];

    /// <summary>One for each video.</summary>
    [SoundKey] public List<string> mySounds = [];

    /// <summary>Loads <see cref="SceneName"/> after the last video.</summary>
    public bool continueNext;

    public int speedFade = 4;
    public float sounddelay;

    private int counter;
    private int imageCounter = -1;

    private static bool ShowsPictureAfterVideo =>
        Vars.currentPlatform is Platform.Harrowby or Platform.Tindlehall or Platform.Dunmarch or Platform.HarrowbyStardard;

    public override void Validate(ContentCheck check)
    {
        check.Require(mySounds.Count >= myVideos.Count, "every video needs its sound");
        check.Require(myVideos.Count == 0 || myVideoP != null, "videos need myVideoP");
    }

    protected override void OnEnable() => myVideoP?.Finished += CheckOver;

    protected override void OnDisable() => myVideoP?.Finished -= CheckOver;

    protected override void OnStart() => StartRoutine(ShowImages());

    private IEnumerator ShowImages()
    {
        // Makes one pass more than there are times. With two times the counter goes from -1 to 2,
        // and the last pass, with a stay of 0, fades out the second picture.
        while (imageCounter < myImageTimes.Count)
        {
            Log.Info(imageCounter);
            var stay = 0f;
            if (imageCounter + 1 < myImageTimes.Count)
            {
                myVideoP?.Stop();
                stay = myImageTimes[imageCounter + 1];
            }

            PlayImages();
            yield return Wait.Seconds(stay);
        }

        if (myVideos.Count == 0)
        {
            Leave(loadScene: true);
        }
        else
        {
            Log.Info("Video Started");
            SetVideoPlayer();
        }
    }

    private void PlayImages()
    {
        StartRoutine(Fade(myImages.ElementAtOrDefault(imageCounter), 0));
        StartRoutine(Fade(myImages.ElementAtOrDefault(++imageCounter), 1));
    }

    private IEnumerator Fade(Image? picture, float target)
    {
        // A missing picture starts at its target, so the loop ends at once and its body never
        // meets null. At a speedFade of 4 a full fade takes a quarter of a second.
        for (var alpha = picture?.Alpha ?? target; alpha != target;)
        {
            yield return Wait.EndOfFrame;
            picture!.Alpha = alpha = Maths.MoveTowards(alpha, target, Time.Delta * speedFade);
        }
    }

    private void SetVideoPlayer()
    {
        // Read before the counter moves on, so the delayed call still plays this video's sound.
        var sound = mySounds[counter];
        myVideoP!.Clip = myVideos[counter++];
        myVideoP.Play();
        After(sounddelay, () => SFX.sfx(sound));
    }

    private void CheckOver()
    {
        Log.Info("check over!");
        // The picture routine leaves imageCounter at myImageTimes.Count, so this needs more
        // pictures than times.
        if (ShowsPictureAfterVideo && imageCounter < myImages.Count)
        {
            imageCounter = 0;
            PlayImages();
        }

        if (counter < myVideos.Count)
        {
            SetVideoPlayer();
        }
        else
        {
            Leave(continueNext);
        }
    }

    private void Leave(bool loadScene)
    {
        if (loadScene)
        {
            LoadNextScene.LNS.InsertNameAndLoadScene(SceneName);
        }

        Get<InteractiveAction>()?.Interact();
    }
}
