/*
 * Reads the stage and sets slot states in layers: a base for stage 0 or for the rest, an addition
 * from stage 2 up, then the stage's own set. Later layers overrule earlier ones, so their order
 * matters. A slot is an index shared by IDlist and SceneIDlist, which together name one record.
 */
namespace Quillfern;

/// <summary>Dresses the main menu ("MM") for the stage in the setting "mmnew", by switching the records in its numbered slots.</summary>
public class AAMMsettings : AdditionalAction
{
    /// <summary>
    /// The highest slot switched below is 21, hence 22 entries.
    /// </summary>
    private const int Slots = 22;

    public List<int> IDlist = [];
    public List<int> SceneIDlist = [];

    public override void Interact()
    {
        var stage = Settings.GetInt("mmnew", -1);
        Log.Info($"{stage}");
        using var batch = Database.Batch();
        if (stage == 0)
        {
            Dress(on: [2, 3, 4, 6, 17], off: [0, 1]);
        }
        else
        {
            Dress(on: [0, 7, 17], off: [1, 2, 3, 4, 5, 6]);
        }

        if (stage >= 2)
        {
            // Slot 17 goes off again here, although the base has just enabled it.
            Dress(on: [13], off: [8, 12, 17]);
        }

        Log.Info($"{stage}");
        switch (stage)
        {
            case 1:
                Dress(on: [8], off: []);
                break;
            case 2:
                Dress(on: [9, 10, 11, 14, 15, 16], off: []);
                break;
            case 3:
                Dress(on: [10, 11, 14, 15, 21], off: [9, 16]);
                break;
            default:
                // Reached by stage 0, by 4 and up, and by the -1 of a missing setting.
                Dress(on: [20, 21], off: [7, 9, 10, 14, 15, 16]);
                Set(11, States.Pending);
                break;
        }

        if (stage is < 1 or > 4)
        {
            Log.Info("NEsto ne radi kako treba");
        }
    }

    public override void Validate(ContentCheck check) =>
        check.Require(IDlist.Count >= Slots && SceneIDlist.Count >= Slots, $"IDlist and SceneIDlist need {Slots} entries each");

    private void Dress(int[] on, int[] off)
    {
        Array.ForEach(off, slot => Set(slot, States.Disabled));
        Array.ForEach(on, slot => Set(slot, States.Enabled));
    }

    private void Set(int slot, int state) => DatabaseItem.Change(IDlist[slot], SceneIDlist[slot], record => record.State = state);
}
