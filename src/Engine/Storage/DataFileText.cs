namespace MechShift.Engine.Storage;

/// <summary>The outcome of reading a data file: its text when <see cref="State"/> is Read, else why not.</summary>
public readonly record struct DataFileText(DataFileState State, string Text, string Problem)
{
    public bool IsRead => State == DataFileState.Read;

    /// <summary>True when the file is there but must not be replaced: it was refused or could not be read.</summary>
    public bool MustBeLeftAlone => State is DataFileState.Refused or DataFileState.Unreadable;
}
