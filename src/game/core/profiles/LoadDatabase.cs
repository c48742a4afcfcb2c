namespace Quillfern;

/// <summary>The main menu's profile component: it makes a profile current and serves the profile panel and the new-profile form.</summary>
public sealed class LoadDatabase : Behaviour
{
    private const int ShortestName = 3;

    public static LoadDatabase? instance;

    public SceneObject? profileListForm;
    public SceneObject? newProfileForm;
    public InputField? nameInputField;
    public Button? okButton;
    public Label? playerName;

    /// <summary>Says that the profile cannot be read.</summary>
    public SceneObject? unreadableNotice;

    /// <summary>Says that there is no room for another profile.</summary>
    public SceneObject? fullNotice;

    /// <summary>Invoked whenever another profile, or none, has become the current one.</summary>
    public EventList profileChanged = new();

    /// <summary>The relational store's damaged file is replaced, so the news of it is worth telling only once.</summary>
    private static bool hasReportedDamage;

    /// <summary>Asked before play starts. It creates a profile when there is none, and refuses one that cannot be read.</summary>
    public static bool ReadyToPlay()
    {
        if (!Progress.ProfileExists())
        {
            Profiles.Create("");
            instance.Live()?.Refresh();
        }

        if (Global.ActiveProfile is null)
        {
            instance.Live()?.unreadableNotice?.Show();
        }

        return Global.ActiveProfile is not null;
    }

    public static void CreateDatabase()
    {
        var isRelational = Database.Store is SqliteStore;
        var hadFile = DataFiles.Exists(Global.DATABASE_NAME);
        if (isRelational)
        {
            Log.Info(hadFile ? "started" : "nema baze loaddatabase");
        }

        Database.Store.EnterMenu();
        if (isRelational && hadFile)
        {
            Log.Info("finished");
        }

        Hint.InitNavMap();
    }

    public void CheckProfileExist()
    {
        if (Progress.ProfileExists())
        {
            LoadProfile();
        }
        else
        {
            CreateNewProfile();
        }
    }

    public void LoadProfile()
    {
        Profiles.Resume();
        Refresh();
    }

    /// <summary>Creates a profile under the name in the form, if one was typed.</summary>
    public void CreateNewProfile()
    {
        KeepMenuChanges();
        var created = Profiles.Create(nameInputField?.Text ?? "");
        nameInputField?.Text = "";
        newProfileForm?.Hide();
        fullNotice?.Active = !created && Profiles.IsFull;
        Refresh();
    }

    /// <summary>The Enter key in the form, which does what the confirm button would.</summary>
    public void SubmitName()
    {
        if (okButton is { Interactable: true })
        {
            CreateNewProfile();
        }
    }

    /// <summary>Selects the profile on a line of the panel; an empty line offers to fill it.</summary>
    public void SetProfileActive(int profileID)
    {
        Log.Info($"SetProfileActive(int profileID): {profileID}");
        if (Profiles.List.ElementAtOrDefault(profileID) is { Name.Length: > 0 } entry)
        {
            KeepMenuChanges();
            Profiles.Select(entry.ID);
            Refresh();
        }
        else
        {
            ShowNewProfileMenu();
        }
    }

    public void DeleteSelectedProfile()
    {
        var anyLeft = Profiles.DeleteSelected();
        Refresh();
        if (!anyLeft)
        {
            ShowNewProfileMenu();
        }
    }

    public void ShowNewProfileMenu()
    {
        if (Profiles.IsFull)
        {
            fullNotice?.Show();
            return;
        }

        newProfileForm?.Show();
        nameInputField?.Text = "";
        nameInputField?.Focus();
        ActivateOkButton();
    }

    public void ShowProfilePanel() => profileListForm?.Show();

    public void ActivateOkButton() => okButton?.Interactable = nameInputField?.Text.Trim().Length >= ShortestName;

    public void FirstAccountImport()
    {
        if (Settings.GetInt("Intro") == 0)
        {
            Settings.SetInt("Intro", 1);
        }
    }

    public void ConnectBase() => Database.Connect(Global.DatabasePath);

    public void DisconnectBase()
    {
        Database.DetachMemoryDatabase();
        Database.Disconnect();
    }

    protected override void OnCreate()
    {
        instance = this;
        okButton?.Interactable = false;
        CreateDatabase();
    }

    protected override void OnStart() => CheckProfileExist();

    /// <summary>The JSON store forgets a profile as it switches to another, and with it a difficulty that was just chosen.</summary>
    private static void KeepMenuChanges() => Database.Sync(Database.Location.Storage);

    private void Refresh()
    {
        playerName?.Text = Profiles.Selected?.Name ?? "";
        profileListForm?.Get<ProfileData>()?.OnOpenPanel();
        if (Profiles.IsDamaged && (Global.ActiveProfile is null || !hasReportedDamage))
        {
            hasReportedDamage = true;
            unreadableNotice?.Show();
        }

        profileChanged.Invoke();
    }
}
