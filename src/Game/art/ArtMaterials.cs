namespace MechShift.Game.art;

/// <summary>Shared materials of the kit, one per name; many objects use each so the renderer can instance them.</summary>
public static class ArtMaterials
{
    /// <summary>A lit material of one colour, shared by everyone who asks for that colour.</summary>
    public static Material Solid(Color c) => ArtCache.Get($"mat:solid:{c}", () => new Material("Standard", $"Solid {c}") { color = c });

    /// <summary>A self-lit material (lights, visors, glowing coils).</summary>
    public static Material Glow(Color c) => ArtCache.Get($"mat:glow:{c}", () => new Material("Unlit", $"Glow {c}") { color = c });

    /// <summary>A lit material with a texture, by name.</summary>
    public static Material Textured(string name, Func<Texture> texture, Color? tint = null, Vector2? tiling = null)
        => ArtCache.Get($"mat:tex:{name}", () => new Material("Standard", name) { mainTexture = texture(), color = tint ?? Color.white, mainTextureScale = tiling ?? Vector2.One });

    /// <summary>A see-through material with a texture, by name (fan discs, glass, particles on meshes).</summary>
    public static Material Transparent(string name, Func<Texture> texture, Color? tint = null)
        => ArtCache.Get($"mat:transp:{name}", () => new Material("Transparent", name) { mainTexture = texture(), color = tint ?? Color.white, renderQueue = 3000 });

    public static Material DarkMetal => Solid(Palette.DarkMetal);
    public static Material Metal => Solid(Palette.Metal);
    public static Material Chrome => Solid(Palette.Chrome);
    public static Material Glass => Solid(Palette.Glass);
    public static Material Visor => Glow(Palette.Glow);
    public static Material EnemyEye => Glow(Palette.EnemyRed);
    public static Material HeadLight => Glow(Palette.HeadLight);
    public static Material TailLight => Glow(Palette.TailLight);
}
