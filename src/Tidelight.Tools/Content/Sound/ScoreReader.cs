/*
 * Turns the text of a score into tracks of timed notes in one pass over its lines. Each line is
 * split into words and matched as a setting, a definition, a track or notes; names are looked up
 * at once, so definitions must come before their use. Notes go to the latest track, and a running
 * beat position gives both their time and the bar whose chord a numbered pitch refers to. The
 * helpers report mistakes as FormatException, to which Read adds the name and line number.
 */
using System.Globalization;
using System.Text.RegularExpressions;

namespace Tidelight.Tools.Content.Sound;

/// <summary>Reads the text of a score; content/bundles/Sounds/_README.md describes the format.</summary>
public sealed partial class ScoreReader
{
    private const double MaxSeconds = 300;
    /// <summary>
    /// Beats are sums of doubles: .1 added ten times gives .9999999999999999, which must still
    /// count as beat 1. Three lengths of .333, however, end .001 short of a bar line and are
    /// refused there.
    /// </summary>
    private const double BeatTolerance = 1e-6;

    private readonly Score _score = new();
    private readonly Dictionary<string, double[]> _chords = [];
    private readonly Dictionary<string, string[]> _phrases = [];
    private readonly List<double[]> _changes = [];
    private double _secondsPerBeat = 1;
    private double _meter = 4;

    // Where the current track stands, and the length of its last note, in beats.
    private double _beat;
    private double _length;

    private ScoreReader()
    {
    }

    public static Score Read(string name, string text)
    {
        var reader = new ScoreReader();
        var lines = text.Split('\n');
        for (var i = 0; i < lines.Length; i++)
        {
            try
            {
                // A null separator splits at any white space, which also drops the carriage return
                // that a Windows line ending leaves.
                reader.ReadLine(Comment().Replace(lines[i], "").Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries));
            }
            catch (FormatException error)
            {
                throw new ToolException($"{name}:{i + 1}: {error.Message}");
            }
        }
        // This holds for a score without tracks and for one of rests alone. Mixdown takes the
        // maximum of all note ends, which would throw if there were none.
        if (reader._score.Tracks.All(track => track.Notes.Count == 0)) throw new ToolException($"{name}:1: the score has no notes.");
        return reader._score;
    }

    private void ReadLine(string[] words)
    {
        switch (words)
        {
            case []:
                break;
            // Notes are stored in seconds as they are read, so a later tempo would not move those
            // already there. This case must stay above the next two, which would otherwise match
            // first.
            case ["tempo" or "meter", ..] when _score.Tracks.Count > 0:
                throw new FormatException($"'{words[0]}' must come before the first track.");
            case ["tempo", var beatsPerMinute]:
                _secondsPerBeat = 60 / Number(beatsPerMinute, 10, 1000);
                break;
            case ["meter", var beats]:
                _meter = Number(beats, 1, 32);
                break;
            case ["reverb", var share, var seconds]:
                (_score.Reverb, _score.ReverbSeconds) = (Number(share, 0, 1), Number(seconds, .1, 10));
                break;
            case ["level", var decibels]:
                _score.Level = Number(decibels, -40, 12);
                break;
            case ["chord", var name, .. var pitches]:
                _chords[name] = Array.ConvertAll(pitches, Pitch);
                break;
            case ["changes", .. var names]:
                _changes.AddRange(names.Select(name => Find(_chords, name, "chord")));
                break;
            case ["phrase", var name, .. var notes]:
                // A repeated name adds to the phrase, whereas a repeated chord replaces the old
                // one. Inner phrases are expanded now, so later additions to them don't reach this
                // one.
                _phrases[name] = [.. _phrases.GetValueOrDefault(name, []), .. Expand(notes)];
                break;
            case ["track", var instrument, .. var options]:
                _score.Tracks.Add(options.Aggregate(new Track(Find(Instrument.All, instrument, "instrument")), WithOption));
                (_beat, _length) = (0, 1);
                break;
            case [.. var notes, ['x', .. var count]]:
                // "x4" plays the line four times. Its words are read anew each time, so a chord
                // digit follows the bar that the repeat has reached.
                for (var left = Number(count, 1, 1000); left >= 1; left--) Play(notes);
                break;
            default:
                Play(words);
                break;
        }
    }

    /// <summary>
    /// Both the track and its instrument are changed as copies, so an override leaves
    /// Instrument.All as it was. Voice divides by decay and focus, so their ranges must stay above
    /// zero.
    /// </summary>
    private static Track WithOption(Track track, string option)
    {
        var sound = track.Instrument;
        return option.Split('=') switch
        {
            ["volume", var value] => track with { Volume = Number(value, .001, 10) },
            ["pan", var value] => track with { Pan = Number(value, -1, 1) },
            ["shift", var value] => track with { Shift = Number(value, -48, 48) },
            ["strum", var value] => track with { Strum = Number(value, 0, 1) },
            ["attack", var value] => track with { Instrument = sound with { Attack = Number(value, .001, 10) } },
            ["decay", var value] => track with { Instrument = sound with { Decay = Number(value, .005, 60) } },
            ["release", var value] => track with { Instrument = sound with { Release = Number(value, .005, 10) } },
            ["vibrato", var value] => track with { Instrument = sound with { Vibrato = Number(value, 0, .2) } },
            ["focus", var value] => track with { Instrument = sound with { Focus = Number(value, .1, 100) } },
            ["grains", var value] => track with { Instrument = sound with { Grains = Number(value, 0, 10000) } },
            _ => throw new FormatException($"unknown option '{option}'."),
        };
    }

    private IEnumerable<string> Expand(string[] words) =>
        words.SelectMany(word => word is ['$', .. var name] ? Find(_phrases, name, "phrase") : [word]);

    private void Play(string[] words)
    {
        if (_score.Tracks is not [.., var track])
            throw new FormatException($"expected a setting or a track, not '{string.Join(' ', words)}'.");
        foreach (var word in Expand(words))
        {
            // The remainder is the signed distance to the nearest bar line: with a meter of 4,
            // beat 7.9999999 gives about -1e-7 and passes, where % would give 3.9999999.
            if (word != "|") PlayWord(track, word);
            else if (Math.Abs(Math.IEEERemainder(_beat, _meter)) > BeatTolerance)
                throw new FormatException($"a bar line falls {_beat % _meter:0.###} beats into bar {Bar + 1}.");
        }
    }

    private int Bar => (int)((_beat + BeatTolerance) / _meter);

    private void PlayWord(Track track, string word)
    {
        var parts = NoteWord().Match(word).Groups;
        if (!parts[0].Success) throw new FormatException($"'{word}' is not a note.");
        // The length carries over to the following words until another is given, while strength
        // falls back to 1.
        if (parts["length"].Success) _length = Number(parts["length"].Value, .001, 1000);
        var strength = parts["strength"].Success ? Number(parts["strength"].Value, .01, 2) : 1;

        var start = _beat * _secondsPerBeat;
        var shift = Math.Pow(2, track.Shift / 12);
        // In "C4>E4+G4" the plus separates notes of a chord and ">" the ends of a glide; without
        // ">" the single part serves as both ends. A rest adds no note but still moves the beat
        // on.
        foreach (var glide in parts["pitches"].Value.Split('+').Where(pitch => pitch != "r").Select(pitch => pitch.Split('>', 2)))
        {
            track.Notes.Add(new Note(start, _length * _secondsPerBeat, Pitch(glide[0]) * shift, Pitch(glide[^1]) * shift, strength));
            start += track.Strum;
        }

        _beat += _length;
        _score.Seconds = Math.Max(_score.Seconds, _beat * _secondsPerBeat);
        if (_score.Seconds > MaxSeconds) throw new FormatException($"the score is longer than {MaxSeconds} seconds.");
    }

    private double Pitch(string word)
    {
        if (word.EndsWith("hz")) return Number(word[..^2], 10, 16000);
        if (word is [>= '1' and <= '9' and var digit])
        {
            // The beat moves on only after a word's pitches are read, so this is the bar in which
            // the note starts, even if it is held into the next.
            if (Bar >= _changes.Count) throw new FormatException($"bar {Bar + 1} has no chord in the changes.");
            var chord = _changes[Bar];
            if (digit - '1' >= chord.Length) throw new FormatException($"the chord of bar {Bar + 1} has no note {digit}.");
            return chord[digit - '1'];
        }

        if (word is not [>= 'A' and <= 'G' and var letter, .. ("" or "#" or "b") and var accidental, >= '0' and <= '8' and var octave])
            throw new FormatException($"'{word}' is not a pitch.");
        // The index in the string is the number of semitones above C. C4 gives 0, nine below A4,
        // so 440 * 2^(-9/12) is about 261.6 hertz.
        var aboveC = "C D EF G A B".IndexOf(letter) + accidental switch { "#" => 1, "b" => -1, _ => 0 };
        return 440 * Math.Pow(2, octave - '4' + (aboveC - 9) / 12.0);
    }

    /// <summary>
    /// Both limits are allowed. NaN can be parsed but fails the comparisons, so it is refused too.
    /// </summary>
    private static double Number(string word, double min, double max) =>
        double.TryParse(word, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) && value >= min && value <= max
            ? value
            : throw new FormatException($"'{word}' is not a number from {min} to {max}.");

    private static T Find<T>(IReadOnlyDictionary<string, T> known, string name, string kind) =>
        known.TryGetValue(name, out var value) ? value : throw new FormatException($"unknown {kind} '{name}'.");

    // A "#" inside a word is a sharp.
    [GeneratedRegex(@"(^|\s)#.*")]
    private static partial Regex Comment();

    [GeneratedRegex("^(?<pitches>[^:@]+)(:(?<length>[^:@]+))?(@(?<strength>[^:@]+))?$")]
    private static partial Regex NoteWord();
}
