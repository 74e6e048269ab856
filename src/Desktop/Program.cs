using MechShift.Game;
using MechShift.Game.art;
using MechShift.Game.scenes;
using MechShift.Game.sound;

namespace MechShift.Desktop;

/// <summary>The desktop app: the game on the raylib back ends, driven by the command line (see <c>--help</c>).</summary>
internal static class Program
{
    private static int Main(string[] args)
        => new DesktopHost(MechShiftGame.CreateWorld, GameScenes.Boot, exportSounds: SoundExport.Write, drawIcon: GameIcon.Draw) { KeepsStartupProfile = true }.Run(args);
}
