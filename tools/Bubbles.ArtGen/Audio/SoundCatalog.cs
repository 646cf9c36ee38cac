namespace Bubbles.ArtGen.Audio;

/// <summary>The game's sounds, the reward SDK's sounds and the music loop, each synthesized from notes and noise.</summary>
internal static class SoundCatalog
{
    private static double N(int midi) => Synth.Note(midi);

    // MIDI numbers of the notes used below.
    private const int C4 = 60, D4 = 62, E4 = 64, F4 = 65, G4 = 67, A4 = 69, B4 = 71;
    private const int C5 = 72, D5 = 74, E5 = 76, G5 = 79, A5 = 81, B5 = 83, C6 = 84, E6 = 88, G6 = 91;

    public static IEnumerable<(string Name, float[] Samples)> All()
    {
        yield return ("ButtonSound", ButtonSound());
        yield return ("addCoin", AddCoin());
        yield return ("nice", Nice());
        yield return ("cool", Cool());
        yield return ("crazy", Crazy());
        yield return ("Boom", Boom());
        yield return ("reward", Reward());
        yield return ("refreshProp", RefreshProp());
        yield return ("BombProp", BombProp());
        yield return ("Electricity", Electricity());
        yield return ("bgm", Bgm());
        yield return ("GameAward", GameAward());
        yield return ("GameCancel", GameCancel());
        yield return ("GameEnsure", GameEnsure());
        yield return ("GameScratchComplete", GameScratchComplete());
        yield return ("GameScratching", GameScratching());
        yield return ("GameSettle", GameSettle());
        yield return ("GameSlotStop", GameSlotStop());
        yield return ("GameWheel", GameWheel());
    }

    /// <summary>Soft, short tap.</summary>
    private static float[] ButtonSound()
    {
        var s = new Synth(0.12);
        s.Tone(0, 1100, 0.09, 0.8, 0.001, 0.025, glideTo: 620);
        s.Noise(0, 0.02, 0.15, 6000, decay: 0.006);
        return s.Finish();
    }

    /// <summary>Two bright coin pings.</summary>
    private static float[] AddCoin()
    {
        var s = new Synth(0.55);
        s.Bell(0, N(B5), 0.12, 0.6, ratio: 2, index: 1.2, decay: 0.08);
        s.Bell(0.07, N(E6), 0.45, 0.7, ratio: 2, index: 1.5, decay: 0.16);
        s.Echo(0.09, 0.25, 2);
        return s.Finish();
    }

    /// <summary>Praise: a rising major triad on bells.</summary>
    private static float[] Nice()
    {
        var s = new Synth(0.9);
        int[] notes = [C5, E5, G5];
        for (int i = 0; i < notes.Length; i++)
        {
            s.Bell(i * 0.08, N(notes[i]), 0.5, 0.5, decay: 0.22);
        }
        s.Bell(0.24, N(C6), 0.6, 0.55, decay: 0.3);
        s.Echo(0.12, 0.3, 2);
        return s.Finish();
    }

    /// <summary>Praise: a smooth slide up on a mellow lead.</summary>
    private static float[] Cool()
    {
        var s = new Synth(1.0);
        s.Tone(0, N(G4), 0.16, 0.5, 0.01, 0.3, harmonics: 3);
        s.Tone(0.1, N(B4), 0.16, 0.5, 0.01, 0.3, harmonics: 3);
        s.Tone(0.2, N(D5), 0.5, 0.55, 0.01, 0.35, glideTo: N(G5), harmonics: 3, vibrato: 0.006);
        s.Bell(0.28, N(G6), 0.45, 0.2, ratio: 4, decay: 0.2);
        s.Echo(0.11, 0.3, 2);
        return s.Finish();
    }

    /// <summary>Praise: a fast run to the top with a sparkling chord.</summary>
    private static float[] Crazy()
    {
        var s = new Synth(1.3);
        int[] run = [C5, D5, E5, G5, A5, C6];
        for (int i = 0; i < run.Length; i++)
        {
            s.Bell(i * 0.055, N(run[i]), 0.3, 0.45, decay: 0.15);
        }
        double t = run.Length * 0.055;
        foreach (int n in new[] { C5, E5, G5, C6 })
        {
            s.Bell(t, N(n), 0.9, 0.35, decay: 0.4);
        }
        for (int i = 0; i < 6; i++)
        {
            s.Bell(t + 0.05 + (i * 0.06), N(C6 + 12 + ((i % 3) * 4)), 0.2, 0.12, ratio: 5, decay: 0.08);
        }
        s.Echo(0.1, 0.3, 3);
        return s.Finish();
    }

    /// <summary>A light bubble pop, fine to repeat quickly.</summary>
    private static float[] Boom()
    {
        var s = new Synth(0.16);
        s.Tone(0, 320, 0.09, 0.8, 0.001, 0.035, glideTo: 1300);
        s.Noise(0, 0.03, 0.25, 3500, decay: 0.01);
        return s.Finish();
    }

    /// <summary>Celebration fanfare.</summary>
    private static float[] Reward()
    {
        var s = new Synth(1.9);
        (double t, int note)[] fanfare = [(0, G4), (0.12, C5), (0.24, E5), (0.36, G5)];
        foreach (var (t, note) in fanfare)
        {
            s.Tone(t, N(note), 0.22, 0.45, 0.005, 0.25, harmonics: 4);
        }
        foreach (int n in new[] { C5, E5, G5, C6 })
        {
            s.Tone(0.5, N(n), 1.2, 0.3, 0.01, 0.6, harmonics: 4, vibrato: 0.004);
            s.Bell(0.5, N(n + 12), 1.0, 0.15, decay: 0.4);
        }
        for (int i = 0; i < 10; i++)
        {
            s.Bell(0.55 + (i * 0.07), N(C6 + 7 + ((i * 5) % 12)), 0.25, 0.1, ratio: 5, decay: 0.1);
        }
        s.Echo(0.13, 0.3, 3);
        return s.Finish();
    }

    /// <summary>A whoosh with a rising shimmer.</summary>
    private static float[] RefreshProp()
    {
        var s = new Synth(0.9);
        s.Noise(0, 0.7, 0.5, 400, 5000, attack: 0.25, decay: 0.5);
        int[] notes = [C5, E5, G5, C6, E6];
        for (int i = 0; i < notes.Length; i++)
        {
            s.Bell(0.15 + (i * 0.09), N(notes[i]), 0.35, 0.3, ratio: 3, decay: 0.15);
        }
        return s.Finish();
    }

    /// <summary>A round, deep explosion.</summary>
    private static float[] BombProp()
    {
        var s = new Synth(1.0);
        s.Tone(0, 140, 0.6, 1.0, 0.002, 0.18, glideTo: 38);
        s.Noise(0, 0.9, 1.2, 1800, 200, attack: 0.002, decay: 0.22, poles: 3);
        s.Noise(0, 0.05, 0.35, 5000, decay: 0.015);
        return s.Finish();
    }

    /// <summary>Crackling electric zap.</summary>
    private static float[] Electricity()
    {
        var s = new Synth(0.55);
        s.Buzz(0, 90, 0.5, 0.45, 0.25);
        s.Noise(0, 0.5, 0.4, 5000, highPass: 1500, decay: 0.2, gateRate: 60);
        s.Tone(0, 1800, 0.12, 0.15, 0.001, 0.05, glideTo: 600);
        return s.Finish();
    }

    /// <summary>
    /// The music: 16 s at 120 beats a minute, C - Am - F - G two bars each, with a pad, a plucked bass, a bell
    /// melody and light percussion. Rendered circularly, so it loops without a seam.
    /// </summary>
    private static float[] Bgm()
    {
        const double beat = 0.5;
        var s = new Synth(16, loop: true);
        int[][] chords = [[C4, E4, G4], [A4 - 12, C4, E4], [F4 - 12, A4 - 12, C4], [G4 - 12, B4 - 12, D4]];
        int[] roots = [C4 - 24, A4 - 36, F4 - 24, G4 - 24];
        for (int bar = 0; bar < 8; bar++)
        {
            int ch = bar / 2;
            double t0 = bar * 4 * beat;
            if (bar % 2 == 0)
            {
                foreach (int n in chords[ch])
                {
                    s.Tone(t0, N(n), 4.2, 0.07, 0.4, 3.0, harmonics: 3, vibrato: 0.003);
                }
            }
            for (int b = 0; b < 4; b++)
            {
                double t = t0 + (b * beat);
                int root = roots[ch] + (b == 3 ? 7 : 0);
                s.Tone(t, N(root), 0.45, 0.22, 0.004, 0.18, harmonics: 3);
                // Soft kick on 1 and 3, a tick on every off-beat.
                if (b % 2 == 0)
                {
                    s.Tone(t, 110, 0.16, 0.28, 0.003, 0.05, glideTo: 45);
                }
                s.Noise(t + (beat / 2), 0.04, 0.05, 9000, highPass: 5000, decay: 0.015);
            }
        }
        // Melody in eighth notes (0 = rest), pentatonic over the chords.
        int[] melody =
        [
            E5, 0, G5, 0, A5, G5, E5, 0, D5, 0, E5, 0, G5, 0, 0, 0,
            C5, 0, E5, 0, A5, 0, G5, E5, D5, 0, C5, 0, E5, 0, 0, 0,
            C5, 0, D5, 0, E5, 0, G5, 0, A5, 0, G5, 0, E5, 0, 0, 0,
            D5, 0, E5, D5, B4, 0, G4, 0, A4, 0, B4, 0, D5, 0, 0, 0,
        ];
        for (int i = 0; i < melody.Length; i++)
        {
            if (melody[i] != 0)
            {
                double t = i * beat / 2;
                s.Bell(t, N(melody[i]), 0.9, 0.16, ratio: 3.5, index: 1.6, decay: 0.35);
            }
        }
        s.Echo(0.375, 0.28, 3);
        return s.Finish(0.8, 0.2);
    }

    /// <summary>SDK: a prize is won (bright "ta-da" and sparkles).</summary>
    private static float[] GameAward()
    {
        var s = new Synth(1.5);
        s.Tone(0, N(G4), 0.14, 0.4, 0.004, 0.2, harmonics: 4);
        s.Tone(0.12, N(C5), 0.14, 0.4, 0.004, 0.2, harmonics: 4);
        foreach (int n in new[] { E5, G5, C6 })
        {
            s.Tone(0.24, N(n), 0.9, 0.3, 0.005, 0.45, harmonics: 4, vibrato: 0.004);
        }
        for (int i = 0; i < 8; i++)
        {
            s.Bell(0.3 + (i * 0.08), N(C6 + 12 - ((i * 5) % 12)), 0.25, 0.12, ratio: 5, decay: 0.1);
        }
        s.Echo(0.12, 0.3, 2);
        return s.Finish();
    }

    /// <summary>SDK: cancel, a soft falling pair.</summary>
    private static float[] GameCancel()
    {
        var s = new Synth(0.35);
        s.Tone(0, N(E5), 0.12, 0.5, 0.003, 0.1, harmonics: 2);
        s.Tone(0.1, N(B4), 0.22, 0.5, 0.003, 0.12, harmonics: 2);
        return s.Finish();
    }

    /// <summary>SDK: confirm, a quick rising pair.</summary>
    private static float[] GameEnsure()
    {
        var s = new Synth(0.32);
        s.Tone(0, N(C5), 0.1, 0.5, 0.003, 0.08, harmonics: 2);
        s.Tone(0.08, N(G5), 0.22, 0.55, 0.003, 0.12, harmonics: 2);
        return s.Finish();
    }

    /// <summary>SDK: the scratch card is uncovered (a glissando and a chime).</summary>
    private static float[] GameScratchComplete()
    {
        var s = new Synth(0.9);
        for (int i = 0; i < 8; i++)
        {
            s.Bell(i * 0.035, N(C5 + (i * 2)), 0.2, 0.22, ratio: 3, decay: 0.08);
        }
        s.Bell(0.3, N(C6), 0.6, 0.5, decay: 0.3);
        s.Bell(0.3, N(G5), 0.6, 0.35, decay: 0.3);
        s.Echo(0.1, 0.25, 2);
        return s.Finish();
    }

    /// <summary>SDK: scratching the card, a dry rasp that can be repeated while the finger moves.</summary>
    private static float[] GameScratching()
    {
        var s = new Synth(0.45);
        for (int i = 0; i < 5; i++)
        {
            s.Noise(i * 0.085, 0.08, 0.45, 5000, 2500, attack: 0.01, decay: 0.05, highPass: 1200);
        }
        return s.Finish(0.7);
    }

    /// <summary>SDK: the settlement, a shower of coins.</summary>
    private static float[] GameSettle()
    {
        var s = new Synth(1.2);
        var rng = new Rng(99);
        double t = 0;
        for (int i = 0; i < 14; i++)
        {
            double f = N(B5) * (1 + (rng.NextDouble() * 0.5));
            s.Bell(t, f, 0.25, 0.35 * (1 - (i / 20.0)), ratio: 2.0, index: 1.4, decay: 0.09);
            t += 0.04 + (rng.NextDouble() * 0.05);
        }
        s.Bell(t, N(E6), 0.4, 0.4, ratio: 2, decay: 0.2);
        return s.Finish();
    }

    /// <summary>SDK: a slot reel stops (a clunk and a small ding).</summary>
    private static float[] GameSlotStop()
    {
        var s = new Synth(0.35);
        s.Tone(0, 160, 0.12, 0.8, 0.001, 0.04, glideTo: 70);
        s.Noise(0, 0.03, 0.5, 4000, decay: 0.008);
        s.Bell(0.03, N(A5), 0.28, 0.3, ratio: 2.76, decay: 0.1);
        return s.Finish();
    }

    /// <summary>SDK: one tick of the lucky wheel's pointer; it plays for every sector edge that passes.</summary>
    private static float[] GameWheel()
    {
        var s = new Synth(0.06);
        s.Noise(0, 0.012, 0.5, 6000, decay: 0.004, highPass: 1500);
        s.Tone(0, 2400, 0.02, 0.25, 0.0005, 0.006);
        return s.Finish(0.75);
    }
}
