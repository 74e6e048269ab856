using System.Buffers.Binary;

namespace MechShift.Game.platform.car;

/// <summary>
/// A recorded run of a car as text: every step's drive, eleven bytes each, in base64 behind a version mark. Reading
/// checks every step, so a damaged tape is refused whole rather than replayed wrong.
/// </summary>
public static class CarDriveTape
{
    private const string Mark = "drives1:";
    private const int StepBytes = 11;
    /// <summary>The longest step a tape may hold, in seconds: the engine never steps longer.</summary>
    public const float LongestStep = 1f;

    public static string Write(IReadOnlyList<CarDrive> drives)
    {
        var bytes = new byte[drives.Count * StepBytes];
        for (int i = 0; i < drives.Count; i++)
        {
            var d = drives[i];
            var step = bytes.AsSpan(i * StepBytes, StepBytes);
            step[0] = (byte)(sbyte)MathF.Round(d.throttle * 127f);
            step[1] = (byte)(sbyte)MathF.Round(d.steer * 127f);
            step[2] = d.handbrake ? (byte)1 : (byte)0;
            BinaryPrimitives.WriteSingleLittleEndian(step.Slice(3, 4), d.topSpeed);
            BinaryPrimitives.WriteSingleLittleEndian(step.Slice(7, 4), d.dt);
        }
        return Mark + Convert.ToBase64String(bytes);
    }

    /// <summary>The tape's drives, or null when it is not a whole, sound tape.</summary>
    public static List<CarDrive>? Read(string text)
    {
        if (!text.StartsWith(Mark, StringComparison.Ordinal)) return null;
        byte[] bytes;
        try { bytes = Convert.FromBase64String(text.Substring(Mark.Length)); }
        catch (FormatException) { return null; }
        if (bytes.Length == 0 || bytes.Length % StepBytes != 0) return null;
        var drives = new List<CarDrive>(bytes.Length / StepBytes);
        for (int at = 0; at < bytes.Length; at += StepBytes)
        {
            var step = bytes.AsSpan(at, StepBytes);
            float top = BinaryPrimitives.ReadSingleLittleEndian(step.Slice(3, 4));
            float dt = BinaryPrimitives.ReadSingleLittleEndian(step.Slice(7, 4));
            if (step[2] > 1 || !(dt > 0f && dt <= LongestStep) || !(top >= 0f && top <= 1000f)) return null;
            drives.Add(new CarDrive(axis(step[0]), axis(step[1]), step[2] == 1, top, dt));
        }
        return drives;
    }

    private static float axis(byte b) => Math.Clamp((sbyte)b, (sbyte)-127, (sbyte)127) / 127f;
}
