using static AssetGen.Audio.Instruments;
using static AssetGen.Audio.Pitch;

namespace AssetGen.Audio;

/// <summary>The short interface sounds: clicks, confirmations, chimes and swishes.</summary>
internal static class SoundEffects
{
    /// <summary>The main action click: a short bright tick.</summary>
    public static Track MainButton()
    {
        var track = Track.OneShot(0.09);
        track.Mix(0, 0.09, t => 0.9 * DetMath.Exp(-t / 0.012) * Edges(t, 0.09, 0.001)
            * (DetMath.SinCycles(1320 * t) + 0.3 * DetMath.SinCycles(2640 * t)));
        track.Mix(0, 0.004, NoiseTick(0.25, 0.004, 11));
        return track;
    }

    /// <summary>The hall-map and side-menu click: softer and lower than the action click, with a slight drop.</summary>
    public static Track MapButton()
    {
        var track = Track.OneShot(0.12);
        double phase = 0, last = 0;
        track.Mix(0, 0.12, t =>
        {
            phase += (700 + 300 * DetMath.Exp(-t / 0.02)) * (t - last);
            last = t;
            return DetMath.Exp(-t / 0.025) * Edges(t, 0.12, 0.001) * (DetMath.SinCycles(phase) + 0.2 * DetMath.SinCycles(2 * phase));
        });
        return track;
    }

    /// <summary>The list-cell tick: the lightest and shortest click.</summary>
    public static Track CellButton()
    {
        var track = Track.OneShot(0.06);
        track.Mix(0, 0.06, t => DetMath.Exp(-t / 0.008) * Edges(t, 0.06, 0.0008) * DetMath.SinCycles(2100 * t));
        track.Mix(0, 0.003, NoiseTick(0.2, 0.003, 23));
        return track;
    }

    /// <summary>Close: a short wooden knock that falls in pitch.</summary>
    public static Track Close()
    {
        var track = Track.OneShot(0.16);
        track.Mix(0, 0.16, Drum(330, 0.9, 0.035, 0.16, 31));
        track.Mix(0.035, 0.12, Drum(220, 0.5, 0.03, 0.12, 37));
        return track;
    }

    /// <summary>Confirm: two rising chime notes.</summary>
    public static Track Sure()
    {
        var track = Track.OneShot(0.55);
        track.Mix(0, 0.5, Bell(Hz(E5), 0.7, 0.12, 0.5));
        track.Mix(0.08, 0.47, Bell(Hz(A5), 0.8, 0.16, 0.47));
        return track;
    }

    /// <summary>Cancel: two falling soft notes, the mirror of confirm.</summary>
    public static Track Cancel()
    {
        var track = Track.OneShot(0.4);
        track.Mix(0, 0.3, Pluck(Hz(A4), 0.7, 0.07, 0.3));
        track.Mix(0.09, 0.31, Pluck(Hz(E4), 0.7, 0.09, 0.31));
        return track;
    }

    /// <summary>Decision: a firm low-high pair, weightier than a click.</summary>
    public static Track Decision()
    {
        var track = Track.OneShot(0.5);
        track.Mix(0, 0.35, Pluck(Hz(G4), 0.8, 0.08, 0.35));
        track.Mix(0, 0.35, Bass(Hz(G3), 0.5, 0.35));
        track.Mix(0.1, 0.4, Bell(Hz(D5), 0.6, 0.12, 0.4));
        return track;
    }

    /// <summary>Opening the city menu: an upward three-note chime.</summary>
    public static Track City()
    {
        var track = Track.OneShot(0.9);
        int[] notes = [C5, E5, G5];
        for (int i = 0; i < notes.Length; i++)
        {
            track.Mix(i * 0.07, 0.9 - i * 0.07, Bell(Hz(notes[i]), 0.6, 0.18, 0.9 - i * 0.07));
        }

        return track;
    }

    /// <summary>The guide button: a page-turn swish under a soft note.</summary>
    public static Track Guide()
    {
        var track = Track.OneShot(0.5);
        track.Mix(0, 0.28, Swish(900, 1.8, 0.5, 0.28, 41));
        track.Mix(0.12, 0.38, Bell(Hz(G5), 0.45, 0.12, 0.38));
        return track;
    }

    /// <summary>The sign-in buttons: a warm open fifth.</summary>
    public static Track LoginButton()
    {
        var track = Track.OneShot(0.7);
        track.Mix(0, 0.7, Bell(Hz(C5), 0.6, 0.16, 0.7));
        track.Mix(0.03, 0.67, Bell(Hz(G5), 0.45, 0.14, 0.67));
        return track;
    }

    /// <summary>The story's final confirmation: a rising sparkle of bells.</summary>
    public static Track Shine()
    {
        var track = Track.OneShot(1.6);
        int[] notes = [C5, E5, G5, C6, E6, G6];
        for (int i = 0; i < notes.Length; i++)
        {
            double start = i * 0.075;
            track.Mix(start, 1.6 - start, Bell(Hz(notes[i]), 0.5, 0.3, 1.6 - start));
        }

        track.Mix(0.3, 0.9, Swish(1800, 0.8, 0.12, 0.9, 43));
        return track;
    }

    /// <summary>The side menu sliding out.</summary>
    public static Track SlideOut()
    {
        var track = Track.OneShot(0.32);
        track.Mix(0, 0.32, Swish(500, 2.2, 0.8, 0.32, 47));
        return track;
    }

    /// <summary>The side menu sliding back.</summary>
    public static Track SlideBack()
    {
        var track = Track.OneShot(0.32);
        track.Mix(0, 0.32, Swish(2300, -2.2, 0.8, 0.32, 53));
        return track;
    }

    private static Func<double, double> NoiseTick(double amp, double duration, uint seed)
    {
        var noise = new Prng(seed);
        return t => amp * noise.NextSigned() * (1 - t / duration) * Edges(t, duration, 0.0005);
    }
}
