namespace Quillfern;

/// <summary>What a record's State means.</summary>
public enum HopaObjectState
{
    /// <summary>Not yet, or no longer, in the game.</summary>
    Disabled,

    /// <summary>The player can do this now: hints point at it.</summary>
    Enabled,

    /// <summary>Hidden for now.</summary>
    Pending,

    /// <summary>Shown but not hinted at. An item in this state is a silhouette in the bar; a scene in it is the current one.</summary>
    Used,
    State01,
    State02,
    State03,
    State04,
    State05,
    State06,
    State07,
    State08,
    State09,
    State10,

    /// <summary>Only as what a use target expects: any state will do.</summary>
    AlwaysOpen,
}
