using System.Globalization;
using System.Text.RegularExpressions;

namespace Tanks.ContentBuilder;

/// <summary>
/// Reads notes: "A3:2" is A3 for two beats, "C4+Eb4" a chord as long as the note before, "x" a stroke, "-" a rest, and "*0.5"
/// at the end of any of them halves its strength. A "|" only helps the reader.
/// </summary>
internal static partial class Score
{
    private const string Letters = "C D EF G A B";
    private const float ConcertPitch = 440;
    private const int ConcertStep = 4 * 12 + 9;

    /// <summary>Start and length are in beats, the pitch in hertz.</summary>
    public readonly record struct Note(double Start, double Length, float Pitch, float Strength);

    public static List<Note> Read(Track track, float clipBeats)
    {
        if (track.Notes is null) return [new Note(track.Start, clipBeats - track.Start, track.Pitch, 1)];

        string[] words = string.Join(' ', track.Notes).Split([' ', '|'], StringSplitOptions.RemoveEmptyEntries);
        List<Note> notes = [];
        double now = track.Start, length = 1;
        foreach (string word in Enumerable.Repeat(words, track.Repeat).SelectMany(pass => pass))
        {
            Match parts = WordPattern().Match(word);
            if (!parts.Success) throw new InvalidDataException($"\"{word}\" is not a note");
            length = NumberIn(parts.Groups["length"]) ?? length;
            float strength = (float)(NumberIn(parts.Groups["strength"]) ?? 1);
            foreach (Capture name in parts.Groups["name"].Captures)
                notes.Add(new Note(now, length, name.Value == "x" ? track.Pitch : PitchOf(name.Value), strength));
            now += length;
        }

        const double Rounding = 0.01;
        return now <= clipBeats + Rounding ? notes : throw new InvalidDataException($"notes run to beat {now} of {clipBeats}");
    }

    private static double? NumberIn(Group group) =>
        group.Success ? double.Parse(group.Value, CultureInfo.InvariantCulture) : null;

    private static float PitchOf(string name)
    {
        int step = (name[^1] - '0') * 12 + Letters.IndexOf(name[0]) + name[1] switch { '#' => 1, 'b' => -1, _ => 0 };
        return ConcertPitch * MathF.Pow(2, (step - ConcertStep) / 12f);
    }

    [GeneratedRegex(@"^(-|(?<name>x)|(\+?(?<name>[A-G][#b]?\d))+)(:(?<length>[\d.]+))?(\*(?<strength>[\d.]+))?$")]
    private static partial Regex WordPattern();
}
