namespace AssetGen.Audio;

/// <summary>
/// The music: gentle beds of a few bars each for the hall, the login screen and the story
/// playlists. Every bed loops cleanly, whether or not the game plays it looped.
/// </summary>
internal static class MusicBeds
{
    private static readonly int[] UpDown = [0, 1, 2, 3, 2, 1, 2, 1];
    private static readonly int[] Rising = [0, 1, 2, 3];

    /// <summary>The hall: a warm, unhurried major loop.</summary>
    public static Track Hall()
    {
        var score = new Score(bpm: 84, bars: 4);
        int[][] chords = [[60, 64, 67, 71], [57, 60, 64, 67], [53, 57, 60, 64], [55, 59, 62, 69]];
        score.Pads(chords, 0.10);
        score.Bassline([48, 45, 41, 43], [0, 2.5], 0.35);
        score.Arpeggio(chords, 0.5, UpDown, 12, 0.12, bells: false);
        score.Melody([(0, 76, 2), (3, 74, 1), (4, 72, 3), (8, 69, 2), (10, 72, 1), (12, 74, 3.5)], 0.22);
        return score.Track;
    }

    /// <summary>The login screen: slow and dreamy, bells over a soft pad.</summary>
    public static Track Login()
    {
        var score = new Score(bpm: 70, bars: 4);
        int[][] chords = [[62, 66, 69, 76], [59, 62, 66, 69], [55, 59, 62, 66], [57, 62, 64, 66]];
        score.Pads(chords, 0.11);
        score.Bassline([50, 47, 43, 45], [0], 0.30);
        score.Melody([(0, 78, 1.5), (1.5, 76, 1), (2.5, 73, 1.5), (4, 74, 2), (6, 71, 2),
            (8, 74, 1.5), (9.5, 78, 1), (10.5, 81, 1.5), (12, 76, 3)], 0.20);
        return score.Track;
    }

    /// <summary>A calm story bed in D minor.</summary>
    public static Track Calm()
    {
        var score = new Score(bpm: 75, bars: 4);
        int[][] chords = [[62, 65, 69], [58, 62, 65], [53, 57, 60, 65], [60, 64, 67]];
        score.Pads(chords, 0.11);
        score.Bassline([50, 46, 41, 48], [0, 2], 0.32);
        score.Arpeggio(chords, 1.0, Rising, 12, 0.16, bells: false);
        return score.Track;
    }

    /// <summary>Drums of tension: toms over a low drone.</summary>
    public static Track Drums()
    {
        var score = new Score(bpm: 90, bars: 4);
        score.Drone(40, 0.18, 2);
        score.Drone(47, 0.08, 1);
        score.Pads([[52, 59, 67], [52, 59, 67], [48, 55, 64], [50, 57, 62]], 0.05);
        score.Drums([(0, 70, 0.9), (0.75, 95, 0.5), (1.5, 70, 0.7), (2, 130, 0.6), (2.5, 95, 0.5), (3, 70, 0.8), (3.5, 110, 0.45), (3.75, 110, 0.35)]);
        return score.Track;
    }

    /// <summary>Secrets: a hushed minor pad with a questioning bell line.</summary>
    public static Track Secret()
    {
        var score = new Score(bpm: 72, bars: 4);
        score.Pads([[57, 60, 64, 71], [53, 57, 60, 71], [50, 53, 57, 64], [52, 57, 59, 62]], 0.11);
        score.Bassline([45, 41, 38, 40], [0], 0.28);
        score.Melody([(1, 76, 1), (2, 78, 1), (3, 80, 2), (6, 77, 2), (9, 74, 1), (10, 76, 1), (11, 71, 3), (14, 68, 2)], 0.18);
        return score.Track;
    }

    /// <summary>Stars: a quick, glittering arpeggio in E major.</summary>
    public static Track Stars()
    {
        var score = new Score(bpm: 100, bars: 4);
        int[][] chords = [[64, 68, 71], [61, 64, 68], [57, 61, 64], [59, 63, 66]];
        score.Pads(chords, 0.09);
        score.Bassline([52, 49, 45, 47], [0, 2], 0.25);
        score.Arpeggio(chords, 0.25, [0, 1, 2, 1, 2, 0, 1, 2], 24, 0.07, bells: true);
        return score.Track;
    }

    /// <summary>Terror: a low beating cluster, a thin high whine and distant hits.</summary>
    public static Track Terror()
    {
        var score = new Score(bpm: 60, bars: 3);
        score.Drone(36, 0.2, 3);
        score.Drone(37, 0.14, 2);
        score.Drone(42, 0.10, 1);
        score.Drone(83, 0.015, 5);
        score.Melody([(5, 71, 1), (6, 70, 1), (7, 65, 2)], 0.12);
        score.Drums([(0, 48, 0.9)]);
        score.Track.Mix(6.5 * score.Beat, 0.6, Instruments.Drum(55, 0.6, 0.2, 0.6, 71));
        return score.Track;
    }

    /// <summary>Rising: a bright, hopeful loop with a light beat.</summary>
    public static Track Rise()
    {
        var score = new Score(bpm: 105, bars: 4);
        int[][] chords = [[60, 64, 67], [59, 62, 67], [57, 60, 64], [53, 57, 60, 65]];
        score.Pads(chords, 0.08);
        score.Bassline([48, 47, 45, 41], [0, 1.5, 2.5], 0.30);
        score.Arpeggio(chords, 0.5, Rising, 12, 0.12, bells: false);
        score.Melody([(0, 72, 1), (1, 74, 1), (2, 76, 2), (4, 74, 1), (5, 76, 1), (6, 79, 2),
            (8, 76, 1), (9, 79, 1), (10, 81, 2), (12, 79, 2), (14, 77, 2)], 0.17);
        score.Drums([(0, 60, 0.5), (2, 60, 0.45), (1, 180, 0.18), (3, 180, 0.18)]);
        return score.Track;
    }
}
