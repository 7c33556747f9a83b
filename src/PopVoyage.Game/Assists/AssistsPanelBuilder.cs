/*
 * Builds the assists card as a tree of nodes under a popup layer and returns the panel component
 * that runs it. Build adds the component before the controls, so that each button can be wired to
 * one of its methods, and then hands it the value labels that Row returns. Those labels start
 * empty; this code only makes them and leaves their text to the panel. The keys card is built
 * last, on the same layer.
 */
using System.Numerics;
using PopVoyage.Art.Select;
using PopVoyage.Engine.Rendering;
using PopVoyage.Engine.Scene;
using PopVoyage.Engine.UI;
using static PopVoyage.Game.Content.Data.AssistsLayout;
using static PopVoyage.Game.Views.PopupKit;

namespace PopVoyage.Game.Assists;

/// <summary>Makes the assists card, hidden, over a dimmed layer that keeps presses from what lies below.</summary>
public static class AssistsPanelBuilder
{
    /// <param name="layer">The popup the card lies over; it leaves with it.</param>
    /// <param name="saveFile">Where the save buttons write and read; null leaves them out.</param>
    public static UIAssistsPanel Build(Node layer, string? saveFile)
    {
        var root = Stretched("AssistsPanel", layer);
        Picture(root, "white", Color.Black.WithAlpha(0.45f), blocksPointer: true);
        var panel = root.Node.AddComponent<UIAssistsPanel>();
        panel.saveFile = saveFile;
        // Positions are measured from the card's centre, so the top edge is at half the height and
        // the bottom edge at minus that. The height comes from constants, not from the number of
        // rows, so another row needs room made for it.
        float height = saveFile != null ? CardHeightWithSave : CardHeight, top = height / 2f;
        var card = Rect("Card", root.Node, new Vector2(0f, CardCentreY), new Vector2(CardWidth, height));
        Picture(card, "ui_panel", CardTint, blocksPointer: true);
        Text(card.Node, "Title", "Assists", new Vector2(0f, top - TitleBelowTop), 62f);
        var close = Rect("Close", card.Node, new Vector2(CardWidth / 2f - 50f, top - TitleBelowTop + 40f), new Vector2(96f, 96f));
        Picture(close, SelectSprites.Close, Color.White, blocksPointer: true);
        close.Node.AddComponent<Button>().OnClick += panel.Close;

        int row = 0;
        float firstRow = top - FirstRowBelowTop;
        panel.symbolsValue = Row(card.Node, firstRow, row++, "Colour symbols", panel.ToggleSymbols);
        panel.undoValue = Row(card.Node, firstRow, row++, "Undo a shot", panel.ToggleUndo);
        panel.hintValue = Row(card.Node, firstRow, row++, "Aim hint", panel.ToggleHint);
        panel.aimValue = Row(card.Node, firstRow, row++, "Aim guide", panel.CycleAimGuide);
        panel.speedValue = Row(card.Node, firstRow, row++, "Game speed", panel.CycleSpeed);
        // The label's text is fixed, so the panel is not given it to update.
        Row(card.Node, firstRow, row++, "Keys", panel.OpenKeys).Text = "Change";
        // Without a save file the panel's saveMessage is left unset here.
        if (saveFile != null)
        {
            float saveY = SaveAboveBottom - top;
            BigButton(card.Node, "Export", "blue", "Export save", new Vector2(-SaveX, saveY), SaveButton, panel.ExportSave);
            BigButton(card.Node, "Import", "orange", "Import save", new Vector2(SaveX, saveY), SaveButton, panel.ImportSave);
            panel.saveMessage = Text(card.Node, "SaveMessage", "", new Vector2(0f, MessageAboveBottom - top), 24f, CardWidth - 60f);
        }
        // This hides the dimmed layer and the card together. The keys card hangs from the popup
        // layer instead, so its own builder hides it.
        root.Node.SetActive(false);
        // over the assists card, in the same popup
        panel.keysPanel = KeysPanelBuilder.Build(layer);
        return panel;
    }

    // caption on the left, the value's button on the right; answers the value's label
    private static Label Row(Node card, float firstRow, int index, string caption, Action onClick)
    {
        // With firstRow 200 and a step of 90, index 2 lands at 20.
        float y = firstRow - index * RowStep;
        var text = Text(card, caption, caption, new Vector2(CaptionX, y), CaptionSize, CaptionWidth);
        text.Alignment = TextAlignment.MiddleLeft;
        var button = BigButton(card, caption + "Value", "green", "", new Vector2(ValueX, y), ValueButton, onClick);
        // The label is found by the child name "Caption", so renaming that node in BigButton would
        // make this throw.
        return button.Node.Find("Caption")!.GetComponent<Label>()!;
    }
}
