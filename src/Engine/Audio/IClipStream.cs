namespace MechShift.Engine.Audio;

/// <summary>Samples of a long clip made block by block while it plays, instead of all at once.</summary>
/// <remarks>Blocks are a pure function of their index, so any thread may make one and the result is always the same.</remarks>
public interface IClipStream
{
    /// <summary>Frames (mono samples) in every block.</summary>
    int BlockFrames { get; }

    /// <summary>The samples of one block, −1 to 1.</summary>
    float[] Block(int index);

    /// <summary>Asks for a block soon to be needed to be made in the background.</summary>
    void Prefetch(int index);
}
