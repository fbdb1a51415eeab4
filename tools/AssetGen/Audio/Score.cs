using static AssetGen.Audio.Instruments;

namespace AssetGen.Audio;

/// <summary>
/// A few bars of music written into a looping track. Tempos are chosen so a beat is a whole number
/// of samples, which makes the loop exactly the bars' length; notes that ring past the end wrap to
/// the start, so the seam sounds like any other bar line.
/// </summary>
internal sealed class Score
{
    private readonly int beatsPerBar;

    public Score(int bpm, int bars, int beatsPerBar = 4)
    {
        int samplesPerMinute = Track.SampleRate * 60;
        if (samplesPerMinute % bpm != 0)
        {
            throw new ArgumentException($"A beat at {bpm} bpm is not a whole number of samples.", nameof(bpm));
        }

        this.beatsPerBar = beatsPerBar;
        Bars = bars;
        Beat = 60.0 / bpm;
        Track = new Track(samplesPerMinute / bpm * beatsPerBar * bars, loops: true);
    }

    public Track Track { get; }

    public int Bars { get; }

    /// <summary>Seconds per beat.</summary>
    public double Beat { get; }

    public double Bar => Beat * beatsPerBar;

    /// <summary>One sustained chord per bar, each swelling in before its bar line and fading into the next.</summary>
    public void Pads(int[][] chords, double amp)
    {
        for (int bar = 0; bar < chords.Length; bar++)
        {
            double start = bar * Bar - 0.25 * Bar;
            double duration = 1.5 * Bar;
            foreach (int note in chords[bar])
            {
                Track.Mix(start, duration, Pad(Pitch.Hz(note), amp, duration, 0.45 * Bar, 0.5 * Bar));
            }
        }
    }

    /// <summary>Bass notes: the bar's root on the given beats.</summary>
    public void Bassline(int[] roots, double[] beats, double amp)
    {
        for (int bar = 0; bar < roots.Length; bar++)
        {
            for (int i = 0; i < beats.Length; i++)
            {
                double next = i + 1 < beats.Length ? beats[i + 1] : beatsPerBar;
                double duration = (next - beats[i]) * Beat;
                Track.Mix(bar * Bar + beats[i] * Beat, duration, Bass(Pitch.Hz(roots[bar]), amp, duration));
            }
        }
    }

    /// <summary>Broken chords: each step plays the chord tone at the next position of <paramref name="order"/>.</summary>
    public void Arpeggio(int[][] chords, double stepBeats, int[] order, int transpose, double amp, bool bells)
    {
        int steps = (int)Math.Round(beatsPerBar / stepBeats);
        for (int bar = 0; bar < chords.Length; bar++)
        {
            for (int s = 0; s < steps; s++)
            {
                int[] chord = chords[bar];
                int note = chord[order[s % order.Length] % chord.Length] + transpose;
                double start = bar * Bar + s * stepBeats * Beat;
                double ring = Math.Max(stepBeats * Beat * 3, 0.6);
                Track.Mix(start, ring, bells
                    ? Bell(Pitch.Hz(note), amp, ring / 4, ring)
                    : Pluck(Pitch.Hz(note), amp, ring / 4, ring));
            }
        }
    }

    /// <summary>A tune of bell notes: (beat from the start, MIDI note, length in beats).</summary>
    public void Melody((double Beat, int Note, double Beats)[] notes, double amp)
    {
        foreach (var (beat, note, beats) in notes)
        {
            double ring = Math.Max(beats * Beat * 1.5, 0.5);
            Track.Mix(beat * Beat, ring, Bell(Pitch.Hz(note), amp, ring / 3.5, ring));
        }
    }

    /// <summary>A drum pattern of (beat within the bar, drum pitch, loudness), repeated every bar.</summary>
    public void Drums((double Beat, double Hz, double Amp)[] pattern, int everyBars = 1)
    {
        for (int bar = 0; bar < Bars; bar += everyBars)
        {
            foreach (var (beat, hz, amp) in pattern)
            {
                uint seed = (uint)(bar * 131 + (int)(beat * 16) * 7 + (int)hz);
                double ring = Math.Min(0.6, 4 * Beat);
                Track.Mix(bar * Bar + beat * Beat, ring, Drum(hz, amp, 0.18, ring, seed));
            }
        }
    }

    /// <summary>A tone held through the whole loop with a slow swell; both are whole cycles of the loop, so the seam is continuous.</summary>
    public void Drone(int midi, double amp, int swellsPerLoop)
    {
        double hz = Track.LoopSafe(Pitch.Hz(midi));
        double seconds = Track.Seconds;
        Track.Mix(0, seconds, t =>
        {
            double swell = 0.75 + 0.25 * DetMath.SinCycles(swellsPerLoop * t / seconds);
            return amp * swell * (DetMath.SinCycles(hz * t) + 0.3 * DetMath.SinCycles(2 * hz * t + 0.2));
        });
    }
}
