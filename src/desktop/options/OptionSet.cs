namespace Quillfern.Desktop;

/// <summary>A command line that cannot be understood.</summary>
public sealed class UsageException(string problem) : Exception(problem)
{
    /// <summary>Prints the problem above the usage message and gives the exit code.</summary>
    public int Report(string usage)
    {
        Console.Error.WriteLine($"{Message}\n\n{usage}");
        return 2;
    }
}

/// <summary>The options that a command takes: parses them and describes them.</summary>
public sealed class OptionSet
{
    private readonly List<Option> options = [];

    /// <summary>One line for each option.</summary>
    public string Help => string.Concat(options.Select(option => $"  {$"{option.Name} {option.Value}",-30}{option.Help}\n"));

    public OptionSet Flag(string name, string help, Action set) => Add(name, null, help, _ =>
    {
        set();
        return true;
    });

    /// <summary>An option that takes any value but an empty one.</summary>
    public OptionSet Text(string name, string value, string help, Action<string> set) => Add(name, value, help, text =>
    {
        set(text);
        return text.Length > 0;
    });

    public OptionSet Number<T>(string name, string value, string help, T least, Action<T> set)
        where T : struct, INumber<T> => Add(name, value, help, text =>
        {
            var valid = T.TryParse(text, null, out var number) && T.IsFinite(number) && number >= least;
            set(number);
            return valid;
        });

    public OptionSet Size(string name, string help, Action<Vector2> set) => Add(name, "WxH", help, text =>
    {
        if (text.Split('x') is not [var width, var height] || Side(width) is not { } x || Side(height) is not { } y)
        {
            return false;
        }

        set(new Vector2(x, y));
        return true;

        static int? Side(string digits) => int.TryParse(digits, out var pixels) && pixels is >= 16 and <= 8192 ? pixels : null;
    });

    /// <summary><paramref name="value"/> names the option's value in the help; a flag has none.</summary>
    public OptionSet Add(string name, string? value, string help, Func<string, bool> trySet)
    {
        options.Add(new Option(name, value, help, trySet));
        return this;
    }

    /// <summary>Sets the options in the order given and returns the other words, of which there must be one for each name.</summary>
    public List<string> Parse(IEnumerable<string> arguments, params string[] operandNames)
    {
        var words = new Queue<string>(arguments);
        var operands = new List<string>();
        while (words.TryDequeue(out var word))
        {
            if (options.Find(option => option.Name == word) is { } option)
            {
                option.Take(words);
            }
            else if (word.StartsWith('-') || operands.Count == operandNames.Length)
            {
                throw new UsageException($"Unknown option \"{word}\".");
            }
            else
            {
                operands.Add(word);
            }
        }

        return operands.Count == operandNames.Length ? operands : throw new UsageException($"{operandNames[operands.Count]} is missing.");
    }

    private sealed record Option(string Name, string? Value, string Help, Func<string, bool> TrySet)
    {
        public void Take(Queue<string> words)
        {
            var text = "";
            if (Value is not null && (!words.TryDequeue(out text) || text.StartsWith("--", StringComparison.Ordinal)))
            {
                throw new UsageException($"{Name} needs a value: {Value}.");
            }

            if (!TrySet(text))
            {
                throw new UsageException($"{Name} takes {Value}, not \"{text}\".");
            }
        }
    }
}
