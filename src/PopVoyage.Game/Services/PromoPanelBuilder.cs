/*
 * Creates the panel's node tree in code and wires it to the handler passed in. Build lays out the
 * card and leaves the root node, the large tile and the row of small tiles on the handler, whose
 * HideSmartMoreApp the close button calls. Tile makes both sizes from one side length and gives
 * each AdsItem the picture, title, spinner and marker nodes it works with.
 */
using System.Numerics;
using PopVoyage.Engine.Rendering;
using PopVoyage.Engine.Scene;
using PopVoyage.Game.Content.Data;
using static PopVoyage.Game.Services.AdUi;

namespace PopVoyage.Game.Services;

/// <summary>Builds the promoted-app panel under the handler's canvas: a framed card with a large tile, a row of small tiles and a close button; hidden.</summary>
internal static class PromoPanelBuilder
{
    private static readonly Color Backdrop = new(0.05f, 0.03f, 0.14f, 0.7f);
    private static readonly Color Gold = new(1f, 0.86f, 0.3f);

    public static void Build(Zoryn_SmartMoreAppHandler handler, PromoServices services)
    {
        var screen = Rect("SmartMoreApp", handler.Node, Vector2.Zero, Vector2.Zero);
        screen.Stretch();
        Picture(screen, "white", Backdrop);
        handler.SmartMoreApp = screen.Node;

        var card = Rect("Card", screen.Node, Vector2.Zero, new Vector2(660f, 900f));
        Picture(card, "promo_panel", Color.White).SliceScale = 1f;
        Text(Rect("Header", card.Node, new Vector2(0f, 385f), new Vector2(560f, 70f)), "More games", 56f, Gold);

        handler.bigAds = Tile("BigTile", card.Node, new Vector2(0f, 90f), 440f, services);
        for (int i = 0; i < HouseAdValues.PANEL_SMALL_TILES; i++)
        {
            // Centres the row around the card's middle for any tile count, 200 apart: three tiles
            // would stand at -200, 0 and 200.
            float x = (i - (HouseAdValues.PANEL_SMALL_TILES - 1) * 0.5f) * 200f;
            handler.listSmallAds.Add(Tile("SmallTile" + i, card.Node, new Vector2(x, -290f), 180f, services));
        }

        Button(Rect("Close", card.Node, new Vector2(300f, 420f), new Vector2(96f, 96f)), "ads_close", handler.HideSmartMoreApp);
        // Switches off the root alone, so the tiles below keep their own active flags for when it
        // is shown.
        screen.Node.SetActive(false);
    }

    private static AdsItem Tile(string name, Node parent, Vector2 position, float side, PromoServices services)
    {
        var frame = Rect(name, parent, position, new Vector2(side, side));
        var tile = frame.Node.AddComponent<AdsItem>();
        tile.services = services;
        Button(frame, "promo_tile", tile.ImageClick);

        // Picture sizes follow the side: 440 gives a picture 369.6 wide, 180 gives 151.2.
        float inner = side * 0.84f;
        tile.AppImage = Picture(Rect("AppImage", frame.Node, new Vector2(0f, side * 0.04f), new Vector2(inner, inner * 0.86f)), RemotePicture.PLACEHOLDER, Color.White);
        // As a raycast target the picture would take clicks meant for the frame's button; the
        // spinner and marker are excluded likewise.
        tile.AppImage.RaycastTarget = false;
        tile.AppTitle = Text(Rect("AppTitle", frame.Node, new Vector2(0f, -side * 0.5f - 24f), new Vector2(side + 20f, 40f)), "", side > 300f ? 38f : 26f, Color.White);

        var spinner = Rect("Loading", frame.Node, Vector2.Zero, new Vector2(side * 0.35f, side * 0.35f));
        Picture(spinner, "promo_spinner", Color.White).RaycastTarget = false;
        tile.Loading = spinner.Node;

        var marker = Rect("Download", frame.Node, new Vector2(side * 0.36f, -side * 0.36f), new Vector2(side * 0.3f, side * 0.3f));
        Picture(marker, "promo_download", Color.White).RaycastTarget = false;
        tile.download = marker.Node;
        // A new tile starts with its spinner visible and its marker hidden.
        marker.Node.SetActive(false);
        return tile;
    }
}
