
namespace Store;

/// <summary>The customers' "Speed" log lines, each text made once per run, so writing one in a frame allocates nothing.</summary>
public sealed class SpeedLines
{
    private readonly Dictionary<float, string> _lines = new();

    public void Write(float speed)
    {
        // With nowhere for the line to go, a speed never seen before need not be printed either.
        if (!Engine.Current.Log.HasSinks) return;
        if (!_lines.TryGetValue(speed, out var line))
        {
            line = "Speed " + GameConstant.FormatNumber(speed);
            _lines[speed] = line;
        }
        DebugLog.Log(line);
    }
}
