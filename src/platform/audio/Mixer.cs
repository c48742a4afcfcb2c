namespace Quillfern.Engine;

/// <summary>
/// A group of the mixer, by name. Content in any scene may name one, whichever scene holds the mixer: <c>Output: Voice</c>.
/// </summary>
public sealed record MixerGroup(string Name) : IContentValue<MixerGroup>
{
    /// <summary>The mixer that has this group; null while there is none.</summary>
    public Mixer? Mixer => Mixer.Current?.Find(Name) is null ? null : Mixer.Current;

    public static MixerGroup Read(Node node, Binder binder) => new(node.Text);
}

/// <summary>A tree of groups, each with a level in dB that is exposed under a parameter's name. The first one created is used.</summary>
public sealed class Mixer : Behaviour
{
    /// <summary>At this level and below, nothing is heard.</summary>
    public const float Silence = -80;

    public List<Channel> Groups { get; set; } = [];

    /// <summary>The group of the sources that name none, so that no sound escapes the player's volume settings.</summary>
    public string DefaultGroup { get; set; } = "";

    internal static Mixer? Current { get => field.Live(); private set; }

    /// <summary>The first group whose name contains a text.</summary>
    public MixerGroup? FindGroup(string match) =>
        Groups.Find(group => group.Name.Contains(match, StringComparison.Ordinal)) is { } found ? new MixerGroup(found.Name) : null;

    public float GetLevel(string parameter) => Exposed(parameter).Level;

    public void SetLevel(string parameter, float decibels) => Exposed(parameter).Level = decibels;

    public override void Validate(ContentCheck check)
    {
        for (var i = 0; i < Groups.Count; i++)
        {
            var parent = Groups[i].Parent;
            check.Require(parent == "" || Groups.Take(i).Any(group => group.Name == parent), $"no group \"{parent}\" is listed earlier");
        }

        check.Require(DefaultGroup == "" || Find(DefaultGroup) is not null, $"there is no group \"{DefaultGroup}\"");
    }

    /// <summary>What a group and those above it multiply a sound by.</summary>
    internal float Gain(MixerGroup? output)
    {
        var gain = 1f;
        for (var group = Find(output?.Name) ?? Find(DefaultGroup); group is not null; group = Find(group.Parent))
        {
            gain *= group.Level <= Silence ? 0 : MathF.Pow(10, group.Level / 20);
        }

        return gain;
    }

    internal Channel? Find(string? name)
    {
        foreach (var group in Groups)
        {
            if (group.Name == name)
            {
                return group;
            }
        }

        return null;
    }

    protected override void OnCreate() => Current ??= this;

    private Channel Exposed(string parameter)
    {
        foreach (var group in Groups)
        {
            if (group.Parameter == parameter)
            {
                return group;
            }
        }

        throw new ArgumentException($"The mixer exposes no parameter \"{parameter}\"");
    }

    /// <summary>How content defines a group.</summary>
    public sealed class Channel
    {
        public string Name { get; set; } = "";

        /// <summary>The group that it feeds; empty for the output.</summary>
        public string Parent { get; set; } = "";

        public string Parameter { get; set; } = "";

        public float Level { get; set; }
    }
}
