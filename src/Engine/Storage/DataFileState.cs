namespace MechShift.Engine.Storage;

/// <summary>What reading a data file found.</summary>
public enum DataFileState
{
    /// <summary>There is no such file.</summary>
    Missing,
    /// <summary>The file was read and its text decoded.</summary>
    Read,
    /// <summary>The file was read but is not text (bytes that decode as neither UTF-8 nor UTF-16).</summary>
    Broken,
    /// <summary>The path is not a regular file (a FIFO, a device, a folder) or is over the size cap; it is left as it is.</summary>
    Refused,
    /// <summary>The file exists but could not be read (no permission, an I/O fault); it is left as it is.</summary>
    Unreadable,
}
