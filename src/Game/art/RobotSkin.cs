namespace MechShift.Game.art;

/// <summary>One robot skin: a name, three colours and a pattern, painted onto every form's textures.</summary>
public sealed record RobotSkin(string Name, Color Primary, Color Secondary, Color Accent, SkinPattern Pattern);
