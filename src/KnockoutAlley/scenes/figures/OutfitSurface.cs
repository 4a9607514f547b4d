
namespace KnockoutAlley.Scenes.Figures;

/// <summary>
/// One dressable surface made of several mesh pieces. They all draw with the one material held here, so
/// giving any piece's material a texture dresses every piece.
/// </summary>
public sealed class OutfitSurface : Component
{
    public Material material = new("Outfit", Color.White);
    public readonly List<MeshRenderer> pieces = new();

    /// <summary>The piece that stands for the whole surface where one renderer is asked for.</summary>
    public MeshRenderer? First => pieces.Count > 0 ? pieces[0] : null;

    public void Cover(MeshRenderer piece)
    {
        piece.Material = material;
        pieces.Add(piece);
    }
}
