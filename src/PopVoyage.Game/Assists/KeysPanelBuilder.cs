/*
 * Builds the keys card under a popup layer, with one row per player action, and returns the panel
 * component that handles its buttons. Each row pairs the action's name with a button that asks the
 * panel to wait for a new key, and the button's label goes into the panel's keyValues for it to
 * fill. The whole tree is switched off before it is returned.
 */
using System.Numerics;
using PopVoyage.Art.Select;
using PopVoyage.Engine.Rendering;
using PopVoyage.Engine.Scene;
using PopVoyage.Engine.UI;
using PopVoyage.Game.Content.Data;
using static PopVoyage.Game.Content.Data.AssistsLayout;
using static PopVoyage.Game.Views.PopupKit;

namespace PopVoyage.Game.Assists;

/// <summary>Makes the keys card, hidden, over a dimmed layer, like the assists card it opens from.</summary>
public static class KeysPanelBuilder
{
    /// <param name="layer">The popup the card lies over; it leaves with it.</param>
    public static UIKeysPanel Build(Node layer)
    {
        var root = Stretched("KeysPanel", layer);
        Picture(root, "white", Color.Black.WithAlpha(0.45f), blocksPointer: true);
        var panel = root.Node.AddComponent<UIKeysPanel>();
        float top = KeysCardHeight / 2f;
        var card = Rect("Card", root.Node, new Vector2(0f, CardCentreY), new Vector2(CardWidth, KeysCardHeight));
        Picture(card, "ui_panel", CardTint, blocksPointer: true);
        Text(card.Node, "Title", "Keys", new Vector2(0f, top - TitleBelowTop), 62f);
        var close = Rect("Close", card.Node, new Vector2(CardWidth / 2f - 50f, top - TitleBelowTop + 40f), new Vector2(96f, 96f));
        Picture(close, SelectSprites.Close, Color.White, blocksPointer: true);
        close.Node.AddComponent<Button>().OnClick += panel.Close;

        // The enum's values serve as row numbers and as indexes into keyValues, so they must run
        // from 0 without gaps; a value at or past the count would throw.
        var actions = Enum.GetValues<PlayerAction>();
        var pad = KeyBindings.Defaults();
        panel.keyValues = new Label[actions.Length];
        foreach (var action in actions)
        {
            float y = top - KeysFirstRowBelowTop - (int)action * KeysRowStep;
            var buttons = pad[action].Buttons;
            // A caption with a pad note moves up by half the note's distance, which keeps the pair
            // roughly centred on its button. With y 100 and PadNoteBelow 20, the caption sits at
            // 110 and the note at 86.
            float captionY = buttons.Length > 0 ? y + PadNoteBelow / 2f : y;
            var caption = Text(card.Node, action.ToString(), ActionLabel(action), new Vector2(CaptionX, captionY), KeysCaptionSize, CaptionWidth);
            caption.Alignment = TextAlignment.MiddleLeft;
            if (buttons.Length > 0)
            {
                // the gamepad's buttons are not remapped: shown for reference
                var note = Text(card.Node, action + "Pad", "pad " + string.Join(" / ", buttons), new Vector2(CaptionX, captionY - PadNoteBelow - 4f), PadNoteSize, CaptionWidth);
                note.Alignment = TextAlignment.MiddleLeft;
            }
            // The loop variable is new on each pass, so each button's lambda keeps its own action.
            var button = BigButton(card.Node, action + "Keys", "green", "", new Vector2(ValueX, y), KeyButton, () => panel.WaitForKey(action));
            panel.keyValues[(int)action] = button.Node.Find("Caption")!.GetComponent<Label>()!;
        }
        // The card's bottom edge is at minus top, so this offset and the reset button's count
        // upwards from there.
        Text(card.Node, "Note", KeysNote, new Vector2(0f, KeysNoteAboveBottom - top), PadNoteSize + 2f, CardWidth - 40f);
        BigButton(card.Node, "Reset", "orange", "Default keys", new Vector2(0f, ResetAboveBottom - top), ResetButton, panel.ResetKeys);
        root.Node.SetActive(false);
        return panel;
    }
}
