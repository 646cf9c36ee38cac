namespace Bubbles.ArtGen.Audio;

/// <summary>
/// A mono sample buffer with the few instruments the game's sounds need. With Loop set, notes that run past
/// the end wrap to the start, so a music loop joins without a seam.
/// </summary>
internal sealed class Synth(double seconds, bool loop = false)
{
    public const int Rate = WavWriter.SampleRate;

    private readonly float[] _buf = new float[(int)Math.Round(seconds * Rate)];
    private readonly Rng _rng = new(0x5EED);

    public int Length => _buf.Length;

    public static double Note(int midi) => 440.0 * Math.Pow(2, (midi - 69) / 12.0);

    private void Add(int i, double v)
    {
        if (loop)
        {
            _buf[((i % _buf.Length) + _buf.Length) % _buf.Length] += (float)v;
        }
        else if (i >= 0 && i < _buf.Length)
        {
            _buf[i] += (float)v;
        }
    }

    /// <summary>Attack and exponential decay; keeps every note free of clicks at both ends.</summary>
    private static double Env(double t, double dur, double attack, double decay)
    {
        if (t < 0 || t > dur)
        {
            return 0;
        }
        double a = attack > 0 ? Math.Min(1, t / attack) : 1;
        double release = Math.Min(0.01, dur * 0.2);
        double r = t > dur - release ? (dur - t) / release : 1;
        return a * Math.Exp(-t / decay) * r;
    }

    /// <summary>A bell or chime: two-operator FM with a decaying index.</summary>
    public void Bell(double start, double freq, double dur, double amp, double ratio = 3.5, double index = 2.5, double decay = 0.35)
    {
        int n = (int)(dur * Rate);
        int s0 = (int)(start * Rate);
        for (int i = 0; i < n; i++)
        {
            double t = i / (double)Rate;
            double mod = index * Math.Exp(-t / (decay * 0.6)) * Math.Sin(2 * Math.PI * freq * ratio * t);
            double v = Math.Sin((2 * Math.PI * freq * t) + mod);
            Add(s0 + i, amp * v * Env(t, dur, 0.003, decay));
        }
    }

    /// <summary>A soft tone of a few harmonics with optional pitch glide and vibrato.</summary>
    public void Tone(double start, double freq, double dur, double amp, double attack = 0.005, double decay = 0.3,
        double glideTo = 0, int harmonics = 1, double vibrato = 0)
    {
        int n = (int)(dur * Rate);
        int s0 = (int)(start * Rate);
        double phase = 0;
        for (int i = 0; i < n; i++)
        {
            double t = i / (double)Rate;
            double f = glideTo > 0 ? freq * Math.Pow(glideTo / freq, t / dur) : freq;
            if (vibrato > 0)
            {
                f *= 1 + (vibrato * Math.Sin(2 * Math.PI * 5.5 * t));
            }
            phase += 2 * Math.PI * f / Rate;
            double v = 0;
            double norm = 0;
            for (int h = 1; h <= harmonics; h++)
            {
                double w = 1.0 / (h * h);
                v += w * Math.Sin(phase * h);
                norm += w;
            }
            Add(s0 + i, amp * (v / norm) * Env(t, dur, attack, decay));
        }
    }

    /// <summary>Filtered noise: a low-pass of `poles` one-pole stages swept from cutoff to cutoffEnd, optionally high-passed.</summary>
    public void Noise(double start, double dur, double amp, double cutoff, double cutoffEnd = 0, double attack = 0.002, double decay = 0.2,
        double highPass = 0, double gateRate = 0, int poles = 2)
    {
        var stages = new double[poles];
        int n = (int)(dur * Rate);
        int s0 = (int)(start * Rate);
        double hpState = 0;
        double prev = 0;
        bool open = true;
        for (int i = 0; i < n; i++)
        {
            double t = i / (double)Rate;
            double fc = cutoffEnd > 0 ? cutoff * Math.Pow(cutoffEnd / cutoff, t / dur) : cutoff;
            double a = 1 - Math.Exp(-2 * Math.PI * fc / Rate);
            double x = (_rng.NextDouble() * 2) - 1;
            double y = x;
            for (int p = 0; p < poles; p++)
            {
                stages[p] += a * (y - stages[p]);
                y = stages[p];
            }
            if (highPass > 0)
            {
                double rc = 1 / (2 * Math.PI * highPass);
                double alpha = rc / (rc + (1.0 / Rate));
                hpState = alpha * (hpState + y - prev);
                prev = y;
                y = hpState;
            }
            if (gateRate > 0 && i % (int)(Rate / gateRate) == 0)
            {
                open = _rng.NextDouble() < 0.6;
            }
            double g = gateRate > 0 ? (open ? 1 : 0.15) : 1;
            Add(s0 + i, amp * y * g * Env(t, dur, attack, decay) * 3);
        }
    }

    /// <summary>A buzzing sawtooth (band-limited by summing harmonics) for electric sounds.</summary>
    public void Buzz(double start, double freq, double dur, double amp, double decay)
    {
        int n = (int)(dur * Rate);
        int s0 = (int)(start * Rate);
        for (int i = 0; i < n; i++)
        {
            double t = i / (double)Rate;
            double f = freq * (1 + (0.08 * Math.Sin(2 * Math.PI * 23 * t)));
            double v = 0;
            for (int h = 1; h <= 12; h++)
            {
                v += Math.Sin(2 * Math.PI * f * h * t) / h;
            }
            Add(s0 + i, amp * 0.5 * v * Env(t, dur, 0.004, decay));
        }
    }

    /// <summary>A few feedback echoes, for a sense of space in jingles.</summary>
    public void Echo(double delay, double feedback, int taps)
    {
        int d = (int)(delay * Rate);
        var copy = (float[])_buf.Clone();
        double g = feedback;
        for (int k = 1; k <= taps; k++, g *= feedback)
        {
            for (int i = 0; i < copy.Length; i++)
            {
                Add(i + (k * d), copy[i] * g);
            }
        }
    }

    /// <summary>
    /// Levels the sound: its loudest 50 ms reach the given RMS unless that would push the peak past the limit
    /// (about -1 dBFS); one-shots also get their very ends faded.
    /// </summary>
    public float[] Finish(double peak = 0.89, double loudness = 0.25)
    {
        float max = 0;
        foreach (float v in _buf)
        {
            max = Math.Max(max, Math.Abs(v));
        }
        int window = Rate / 20;
        double loudest = 0;
        for (int start = 0; start < _buf.Length; start += window / 2)
        {
            double sum = 0;
            int end = Math.Min(_buf.Length, start + window);
            for (int i = start; i < end; i++)
            {
                sum += _buf[i] * (double)_buf[i];
            }
            loudest = Math.Max(loudest, Math.Sqrt(sum / Math.Max(1, end - start)));
        }
        double scale = max > 0 ? Math.Min(peak / max, loudness / loudest) : 0;
        var result = new float[_buf.Length];
        for (int i = 0; i < result.Length; i++)
        {
            result[i] = (float)(_buf[i] * scale);
        }
        if (!loop)
        {
            int fadeIn = Math.Min(result.Length / 4, Rate * 2 / 1000);
            int fadeOut = Math.Min(result.Length / 4, Rate * 15 / 1000);
            for (int i = 0; i < fadeIn; i++)
            {
                result[i] *= i / (float)fadeIn;
            }
            for (int i = 0; i < fadeOut; i++)
            {
                result[result.Length - 1 - i] *= i / (float)fadeOut;
            }
        }
        return result;
    }
}
