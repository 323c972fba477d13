using Hushhouse.Engine;
using Hushhouse.Game.Scenes.House;

namespace Hushhouse.Game.Scenes.Days;

/// <summary>
/// Templates that build a named place of the layout afresh, as the house first built it: its tag
/// and its stand-in model. The day reset puts fallen furniture and the moved teddy back from these.
/// </summary>
internal static class PlaceTemplates
{
    /// <summary>The template of a place, or null when the layout has no place of that name.</summary>
    public static Template? Of(string name)
    {
        if (HouseLayout.Places.FirstOrDefault(p => p.Name == name) is not { } place)
            return null;
        return new Template(name, root =>
        {
            if (place.Tag != null)
                root.Tag = place.Tag;
            PlaceModels.Attach(root, place);
        });
    }
}
