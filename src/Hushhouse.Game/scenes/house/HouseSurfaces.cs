/*
 * Pairs materials with the length in metres that one texture repeat covers, as a Finish. Room
 * builders such as HouseShell ask For with a room's surface, or take a named finish, then hand
 * TileMetres to each box and the material to the finished geometry. The textures are static and
 * shared, but every call or property read wraps them in a new Material. Painted and Metal have a
 * colour and no texture.
 */
using Hushhouse.Engine;

namespace Hushhouse.Game.Scenes.House;

/// <summary>
/// The generated textures and materials of the house, one per <see cref="Surface"/> plus a few for
/// furniture. Textures are made once per process: they depend on nothing but their arguments, and the
/// tests build the house many times.
/// </summary>
internal static class HouseSurfaces
{
    private const int Size = 256;

    /// <summary>
    /// Like the others below, this runs its generator on the first read of Value. Lazy in this form
    /// lets one thread generate while others wait for the same texture, and an exception in the
    /// generator is kept and thrown again on later reads.
    /// </summary>
    private static readonly Lazy<Texture> WallpaperTexture = new(() =>
        ProceduralTextures.Wallpaper("HouseWallpaper", Size, new Color(0.46f, 0.4f, 0.3f), new Color(0.28f, 0.32f, 0.26f), 11));
    private static readonly Lazy<Texture> FadedWallpaperTexture = new(() =>
        ProceduralTextures.Wallpaper("HouseFadedWallpaper", Size, new Color(0.42f, 0.38f, 0.36f), new Color(0.36f, 0.26f, 0.26f), 12, 6));
    private static readonly Lazy<Texture> PanelTexture = new(() =>
        ProceduralTextures.Wood("HousePanel", Size, new Color(0.16f, 0.09f, 0.05f), new Color(0.42f, 0.27f, 0.15f), 13, 6));
    private static readonly Lazy<Texture> PlanksTexture = new(() =>
        ProceduralTextures.Wood("HousePlanks", Size, new Color(0.2f, 0.12f, 0.07f), new Color(0.5f, 0.34f, 0.2f), 14));
    private static readonly Lazy<Texture> StoneTexture = new(() =>
        ProceduralTextures.Stone("HouseStone", Size, new Color(0.22f, 0.21f, 0.2f), new Color(0.5f, 0.48f, 0.45f), 15));
    private static readonly Lazy<Texture> TilesTexture = new(() =>
        ProceduralTextures.Stone("HouseTiles", Size, new Color(0.55f, 0.55f, 0.52f), new Color(0.78f, 0.78f, 0.74f), 16, 8));
    private static readonly Lazy<Texture> ConcreteTexture = new(() =>
        ProceduralTextures.Noise("HouseConcrete", Size, new Color(0.3f, 0.3f, 0.29f), new Color(0.48f, 0.47f, 0.45f), 17, 16));
    private static readonly Lazy<Texture> PlasterTexture = new(() =>
        ProceduralTextures.Noise("HousePlaster", Size, new Color(0.55f, 0.53f, 0.48f), new Color(0.7f, 0.68f, 0.62f), 18, 6));
    private static readonly Lazy<Texture> GravelTexture = new(() =>
        ProceduralTextures.Gravel("HouseGravel", Size, new Color(0.22f, 0.21f, 0.19f), new Color(0.52f, 0.5f, 0.46f), 19));
    private static readonly Lazy<Texture> ClapboardTexture = new(() =>
        ProceduralTextures.Wood("HouseClapboard", Size, new Color(0.18f, 0.2f, 0.2f), new Color(0.36f, 0.4f, 0.38f), 20, 8));
    private static readonly Lazy<Texture> FurnitureWoodTexture = new(() =>
        ProceduralTextures.Wood("HouseFurnitureWood", Size, new Color(0.14f, 0.08f, 0.04f), new Color(0.38f, 0.23f, 0.12f), 21, 3));

    /// <summary>A material and how many metres one repeat of its texture covers.</summary>
    public readonly record struct Finish(Material Material, float TileMetres);

    /// <summary>
    /// A smaller TileMetres repeats the pattern more often: at 1.6, a 4 m wall shows 2.5 repeats.
    /// FadedWallpaper alone adds a material colour other than white. Any surface without its own
    /// arm falls through to gravel, so a new Surface value needs an arm here to look different.
    /// </summary>
    public static Finish For(Surface surface) => surface switch
    {
        Surface.Wallpaper => new(new Material(Color.White, WallpaperTexture.Value), 1.6f),
        Surface.FadedWallpaper => new(new Material(new Color(0.85f, 0.82f, 0.8f), FadedWallpaperTexture.Value), 1.6f),
        Surface.WoodPanel => new(new Material(Color.White, PanelTexture.Value), 2.0f),
        Surface.Planks => new(new Material(Color.White, PlanksTexture.Value), 2.0f),
        Surface.Stone => new(new Material(Color.White, StoneTexture.Value), 2.0f),
        Surface.Tiles => new(new Material(Color.White, TilesTexture.Value), 1.2f),
        Surface.Concrete => new(new Material(Color.White, ConcreteTexture.Value), 3.0f),
        Surface.Plaster => new(new Material(Color.White, PlasterTexture.Value), 3.0f),
        _ => new(new Material(Color.White, GravelTexture.Value), 2.5f),
    };

    /// <summary>The painted boards on the outside of the house and its sheds.</summary>
    public static Finish Clapboard => new(new Material(Color.White, ClapboardTexture.Value), 2.4f);

    /// <summary>
    /// Each read creates a new Material, so keep the result in a local when several boxes should
    /// share one.
    /// </summary>
    public static Finish FurnitureWood => new(new Material(Color.White, FurnitureWoodTexture.Value), 1.2f);

    /// <summary>
    /// With no texture there is no pattern to scale; the 1 only fills the field that box building
    /// takes.
    /// </summary>
    public static Finish Painted(Color color) => new(new Material(color), 1f);

    public static Finish Metal => new(new Material(new Color(0.32f, 0.33f, 0.34f)), 1f);
}
