using System.Diagnostics;

namespace Quillfern.Film;

/// <summary>The game's own sounds, laid out in time and mixed by sox.</summary>
internal sealed class SoundTrack(IReadOnlyList<Node> cues, string contentFolder)
{
    private const float ClosingFade = 0.4f;

    /// <summary>A film without sounds gets no file.</summary>
    public void Write(string file, float length)
    {
        if (cues.Count == 0)
        {
            File.Delete(file);
            return;
        }

        // Silence of the film's length goes in too: it sets the length, and sox will not mix fewer than two inputs.
        string[] inputs = [$"|sox -n -r {Audio.SampleRate} -c 2 -p trim 0 {length}", .. cues.Select(cue => Input(cue.Map))];
        string[] arguments =
        [
            "-R", "-m", .. inputs.SelectMany(input => new[] { "-v", "1", input }), "-C", "3", file,
            "fade", "t", "0", $"{length}", $"{ClosingFade}",
        ];
        using var sox = Process.Start("sox", arguments);
        sox.WaitForExit();
        if (sox.ExitCode != 0)
        {
            throw cues[0].Error("sox could not mix the sound");
        }
    }

    private string Input(MapNode cue)
    {
        cue.Only("clip", "at", "level", "from", "length", "fadeIn", "fadeOut");
        var clip = cue.Required("clip");
        var file = Directory.EnumerateFiles(contentFolder, clip.Text + ".ogg", SearchOption.AllDirectories).FirstOrDefault()
            ?? throw clip.Error($"there is no sound \"{clip.Text}\"");
        var ending = cue["length"] is { } length ? $"{length.Float()} {cue["fadeOut"]?.Float() ?? 0.05f}" : "";
        return $"|sox -R \"{file}\" -p gain {Number("level")} rate {Audio.SampleRate} channels 2 "
            + $"trim {Number("from")} fade t {Number("fadeIn")} {ending} pad {Number("at")}";

        float Number(string name) => cue[name]?.Float() ?? 0;
    }
}
