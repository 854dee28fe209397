namespace Waystation.Desktop;

/// <summary>
/// The lengths of the frames of one measured run, kept in a buffer made beforehand (so measuring
/// adds no garbage), for the bench's median and worst frame.
/// </summary>
public sealed class FrameSamples(int capacity)
{
    private readonly double[] seconds = new double[Math.Max(capacity, 1)];
    private bool sorted;

    public int Count { get; private set; }

    public void Clear()
    {
        Count = 0;
        sorted = false;
    }

    /// <summary>Keeps a frame's length; past the capacity further frames are not kept.</summary>
    public void Add(double frameSeconds)
    {
        if (Count == seconds.Length)
            return;
        seconds[Count++] = frameSeconds;
        sorted = false;
    }

    /// <summary>The middle frame (the mean of the two middle ones for an even count); 0 with no frames.</summary>
    public double Median
    {
        get
        {
            if (Count == 0)
                return 0;
            Sort();
            var middle = Count / 2;
            return Count % 2 == 1 ? seconds[middle] : (seconds[middle - 1] + seconds[middle]) / 2;
        }
    }

    public double Worst
    {
        get
        {
            if (Count == 0)
                return 0;
            Sort();
            return seconds[Count - 1];
        }
    }

    public double Mean
    {
        get
        {
            var sum = 0.0;
            for (var i = 0; i < Count; i++)
                sum += seconds[i];
            return Count == 0 ? 0 : sum / Count;
        }
    }

    /// <summary>The median of a few figures (the runs' ratios), for the bench's summary.</summary>
    public static double MedianOf(IReadOnlyList<double> values)
    {
        var samples = new FrameSamples(values.Count);
        foreach (var v in values)
            samples.Add(v);
        return samples.Median;
    }

    // Sorted in place: once a run is over, the order of its frames no longer matters.
    private void Sort()
    {
        if (sorted)
            return;
        Array.Sort(seconds, 0, Count);
        sorted = true;
    }
}
