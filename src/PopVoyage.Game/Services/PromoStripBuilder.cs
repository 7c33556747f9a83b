using System.Numerics;
using PopVoyage.Engine.Rendering;
using PopVoyage.Engine.Scene;
using PopVoyage.Engine.UI;
using PopVoyage.Game.Content.Data;
using static PopVoyage.Game.Services.AdUi;

namespace PopVoyage.Game.Services;

/// <summary>The promoted-app strip and its icon template, for the screens that show them.</summary>
public static class PromoStripBuilder
{
    /// <summary>
    /// A strip filling <paramref name="parent"/>: a framed band whose content starts at its
    /// left edge and grows to the right. <paramref name="jsonData"/> is the list it shows
    /// until a remote one arrives.
    /// </summary>
    public static Zoryn_ListViewAds Build(RectTransform parent, PromoServices services, string jsonData = "")
    {
        var band = Rect("ListViewAds", parent.Node, Vector2.Zero, Vector2.Zero);
        band.Stretch();
        Picture(band, "promo_strip", Color.White);
        var content = Rect("Content", band.Node, Vector2.Zero, new Vector2(0f, HouseAdValues.STRIP_ICON_SIZE));
        content.SetAnchors(new Vector2(0f, 0.5f), new Vector2(0f, 0.5f));
        content.Pivot = new Vector2(0f, 0.5f);

        var strip = band.Node.AddComponent<Zoryn_ListViewAds>();
        strip.shown = band.Node.AddComponent<CanvasGroup>();
        strip.m_RectContentHorizontal = content;
        strip.iconPrefab = () => Icon(services);
        strip.JsonData = jsonData;
        return strip;
    }

    /// <summary>One icon: a framed picture that pulses, with a download marker; the level-select screen uses it too.</summary>
    public static Node Icon(PromoServices services)
    {
        var node = new Node("PromoIcon");
        var frame = node.AddComponent<RectTransform>();
        frame.SetAnchors(new Vector2(0f, 0.5f), new Vector2(0f, 0.5f));
        frame.SizeDelta = new Vector2(HouseAdValues.STRIP_ICON_SIZE);
        var icon = node.AddComponent<Zoryn_ItemListView>();
        icon.services = services;
        Button(frame, "promo_tile", icon.IconClick);

        var picture = Rect("AppIcon", node, Vector2.Zero, new Vector2(HouseAdValues.STRIP_ICON_SIZE * 0.8f));
        icon.app_icon = Picture(picture, RemotePicture.PLACEHOLDER, Color.White);
        icon.app_icon.RaycastTarget = false;

        var marker = Rect("Download", node, new Vector2(50f, -50f), new Vector2(44f));
        Picture(marker, "promo_download", Color.White).RaycastTarget = false;
        var pulse = node.AddComponent<Zoryn_EffectIcon>();
        pulse.image = icon.app_icon;
        pulse.download = marker.Node;
        return node;
    }
}
