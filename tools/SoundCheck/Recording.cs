/*
 * Loads a WAV file into memory and measures how loud stretches of it are. Read walks the RIFF
 * chunks in file order, keeps the first channel and passes it to the private constructor, so an
 * instance exists only after a successful parse. The indexer and Rms then work on that one array,
 * the former scaling to floats and the latter staying in 16-bit units.
 */
namespace PandaPipes.Tools.SoundCheck;

/// <summary>A 16-bit PCM WAV file's first channel, in steps of the 16-bit grid (so dither is ±1).</summary>
public sealed class Recording
{
    public readonly short[] samples;
    public readonly int sampleRate;

    Recording(short[] samples, int sampleRate)
    {
        this.samples = samples;
        this.sampleRate = sampleRate;
    }

    public static Recording Read(string path)
    {
        using var reader = new BinaryReader(File.OpenRead(path));
        if (new string(reader.ReadChars(4)) != "RIFF") throw new InvalidDataException($"{path} is not a WAV file");
        reader.ReadInt32();
        if (new string(reader.ReadChars(4)) != "WAVE") throw new InvalidDataException($"{path} is not a WAV file");
        int channels = 0, rate = 0, bits = 0;
        while (reader.BaseStream.Position < reader.BaseStream.Length)
        {
            string id = new(reader.ReadChars(4));
            int size = reader.ReadInt32();
            if (id == "fmt ")
            {
                reader.ReadInt16();
                channels = reader.ReadInt16();
                rate = reader.ReadInt32();
                reader.ReadInt32();
                reader.ReadInt16();
                bits = reader.ReadInt16();
                // The reads above use up 16 bytes; a longer chunk, say 18 or 40, has its remaining
                // 2 or 24 skipped so the next id is read from the right place.
                reader.BaseStream.Seek(size - 16, SeekOrigin.Current);
            }
            else if (id == "data")
            {
                // Both values are still 0 if no "fmt " chunk came earlier, so that order is
                // rejected here too.
                if (bits != 16 || channels < 1) throw new InvalidDataException($"{path}: {bits}-bit, {channels} channels; 16-bit PCM wanted");
                var bytes = reader.ReadBytes(size);
                // Only whole frames count: 10 bytes of stereo give 2 frames, read at offsets 0 and
                // 4.
                int frames = bytes.Length / (2 * channels);
                var x = new short[frames];
                for (int i = 0; i < frames; i++) x[i] = BitConverter.ToInt16(bytes, i * 2 * channels);
                return new Recording(x, rate);
            }
            else reader.BaseStream.Seek(size, SeekOrigin.Current);
        }
        throw new InvalidDataException($"{path} holds no sound");
    }

    public float this[int i] => samples[i] / 32768f;

    /// <summary>RMS in 16-bit steps over [from, from + length).</summary>
    public double Rms(int from, int length)
    {
        from = Math.Max(0, from);
        int to = Math.Min(samples.Length, from + length);
        if (to <= from) return 0;
        double sum = 0;
        for (int i = from; i < to; i++) sum += (double)samples[i] * samples[i];
        // Divides by the samples inside the recording, so a window running past the end is not
        // diluted.
        return Math.Sqrt(sum / (to - from));
    }
}
