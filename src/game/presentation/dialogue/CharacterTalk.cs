namespace Quillfern;

/// <summary>Steps a character through one child and one clip for each call. The step is its record's RequiredItemID.</summary>
public sealed class CharacterTalk : Behaviour
{
    /// <summary>In the first steps the character makes an entrance before speaking.</summary>
    private const int StepsWithEntrance = 2;

    private const float EntranceTime = 2;

    /// <summary>The way back, which is closed when the character talks.</summary>
    public HopaObject? ScenenavBack;

    public List<AudioClip> myClip = [];
    public bool playOnEnable;

    private HopaObject Character => Require<HopaObject>();

    private int nextClip => Character.Record.RequiredItemID;

    public void RunNextClip()
    {
        Character.ChangeRecord(record => record.RequiredItemID++);
        if (!Owner.ActiveInHierarchy)
        {
            Character.TurnOnHopaItem();
            if (playOnEnable)
            {
                return;
            }
        }

        RunCurrentClip();
    }

    public void PlaySound() => Require<AudioSource>().PlayOneShot(myClip[nextClip]);

    public override void Validate(ContentCheck check) => check.Require(myClip.Count <= Owner.Children.Count, "every clip needs its child");

    protected override void OnEnable()
    {
        if (playOnEnable && Character.Record.State == States.Enabled)
        {
            RunCurrentClip();
        }
    }

    private void RunCurrentClip()
    {
        ScenenavBack.Live()?.TurnOffHopaItem();
        for (var step = 0; step <= nextClip; step++)
        {
            Owner.Children[step].Active = step == nextClip;
        }

        CancelCalls();
        if (nextClip < StepsWithEntrance)
        {
            After(EntranceTime, PlaySound);
        }
        else
        {
            PlaySound();
        }
    }
}
