using System.Numerics;
using Hushhouse.Engine;

namespace Hushhouse.Game.House;

/// <summary>
/// The pictures of what the old wing asks for: the handle and the iron lump stand side by side once
/// both are had, and with both planks broken the planked door becomes an old door that opens.
/// </summary>
public sealed class haveObjects : Component
{
    /// <summary>Screen x (fraction of the width) of the pictures: apart when both are had, else on top of each other.</summary>
    public const float LeftX = 0.44f;
    public const float RightX = 0.56f;
    public const float MiddleX = 0.5f;

    public bool handleOK;
    public bool ironKlumpOK;
    public bool brakedPlanka1;
    public bool brakedPlanka2;
    public bool plankaDoorTag;
    public UiElement? handleBild;
    public UiElement? ironKlumpBild;
    public SceneObject? crowbarBild;
    public SceneObject? plankaDoorHolder;

    protected override void Update()
    {
        bool both = handleOK && ironKlumpOK;
        AtX(ironKlumpBild, both ? LeftX : MiddleX);
        AtX(handleBild, both ? RightX : MiddleX);
        if (brakedPlanka1 && brakedPlanka2)
            doorTag();
    }

    public void doorTag()
    {
        if (plankaDoorTag)
            return;
        plankaDoorTag = true;
        if (plankaDoorHolder != null)
            plankaDoorHolder.Tag = "doorClosed";
        crowbarBild?.SetActive(false);
    }

    private static void AtX(UiElement? picture, float x)
    {
        if (picture == null)
            return;
        picture.AnchorMin = new Vector2(x, picture.AnchorMin.Y);
        picture.AnchorMax = new Vector2(x, picture.AnchorMax.Y);
    }
}
