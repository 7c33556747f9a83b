using System.Numerics;
using PopVoyage.Engine.Rendering;
using PopVoyage.Engine.Scene;
using PopVoyage.Engine.UI;
using PopVoyage.Game.Content;
using PopVoyage.Game.Hud;
using PopVoyage.Game.Level;
using PopVoyage.Game.Services;
using PopVoyage.Game.Views;
using static PopVoyage.Game.Views.PopupKit;

namespace PopVoyage.Game.Popups;

/// <summary>
/// Builds the popup layer over the staged game scene's canvas: the dimming panel, the
/// start banner, the low-moves card, the booster hint, the win, lose and quit popups
/// (PopupBuilder.Win.cs, .Lose.cs), the settings and rating popups with the top bar's
/// settings button (.Settings.cs), with the <see cref="UIPopupController"/> and the
/// <see cref="UIInGameController"/> holding them. The caller wires their collaborators and
/// makes the HUD's onGameWin call <see cref="UIInGameController.GameWin"/>.
/// </summary>
public static partial class PopupBuilder
{
    private static readonly Color Dim = new(0.05f, 0.03f, 0.12f, 0f);
    private static readonly Color BannerTint = Color.FromHex("#FFE9B0");
    private static readonly Color WarningTint = Color.FromHex("#FFB35C");

    public static UIPopupController Build(GameStage stage)
    {
        var layer = Stretched("Popups", stage.Canvas.Node);
        var ctr = layer.Node.AddComponent<UIPopupController>();
        ctr.analytics = RunAnalytics.Of(layer.Node.Scene!.Host).Events;
        layer.Node.AddComponent<UIInGameController>();

        var panel = Stretched("PanelPopup", layer.Node);
        ctr.panelPopup = panel.Node;
        ctr.panelPopupImg = Picture(panel, "white", Dim, blocksPointer: true);
        panel.Node.SetActive(false);

        BuildStartBanner(ctr, layer.Node);
        BuildWarning(ctr, stage.SafeArea.Node);
        BuildRecommendFinger(ctr, stage.SafeArea.Node);
        ctr.uiPopupBases[(int)UIPopupController.ShowPopup.Win] = BuildWin(layer.Node, stage);
        ctr.uiPopupBases[(int)UIPopupController.ShowPopup.Lose] = BuildLose(layer.Node);
        ctr.uiPopupBases[(int)UIPopupController.ShowPopup.QuitLevel] = BuildQuit(layer.Node);
        ctr.uiPopupBases[(int)UIPopupController.ShowPopup.Settings] = BuildSettings(layer.Node);
        ctr.uiPopupBases[(int)UIPopupController.ShowPopup.Rate] = BuildRating(layer.Node);
        BuildSettingsButton(ctr, stage);
        return ctr;
    }

    private static void BuildStartBanner(UIPopupController ctr, Node layer)
    {
        var banner = Rect("StartGamePopup", layer, PopupValues.BannerBelow, new Vector2(620f, 420f));
        Picture(banner, "ui_panel", BannerTint);
        Text(banner.Node, "Title", "Goal", new Vector2(0f, 135f), 64f);
        var backdrop = Rect("TargetIcon", banner.Node, new Vector2(-110f, 5f), new Vector2(150f, 150f));
        ctr.targetImgBackdrop = Picture(backdrop, null, Color.White);
        ctr.targetImg = Picture(Rect("TargetFigure", backdrop.Node, Vector2.Zero, new Vector2(150f, 150f)), null, Color.White);
        ctr.targetCount = Text(banner.Node, "TargetCount", "X0", new Vector2(100f, 5f), 96f, 260f);
        ctr.targetWords = Text(banner.Node, "TargetWords", "", new Vector2(0f, -130f), 46f, 580f);
        ctr.startGamePopup = banner;
        banner.Node.SetActive(false);
    }

    // hangs off the play area's left edge at the height of the moves counter, out of sight until it slides in
    private static void BuildWarning(UIPopupController ctr, Node safeArea)
    {
        var card = Rect("WarningPopup", safeArea, PopupValues.WarningHidden, new Vector2(225f, 110f));
        card.SetAnchors(new Vector2(0f, 1f), new Vector2(0f, 1f));
        card.Pivot = new Vector2(1f, 0.5f);
        Picture(card, "ui_panel", WarningTint);
        Text(card.Node, "Moves", "5 moves", new Vector2(8f, 18f), 36f, 200f);
        Text(card.Node, "Left", "left!", new Vector2(8f, -22f), 36f, 200f);
        card.Node.SetActive(false);
        ctr.warningPopup = card;
    }

    private static void BuildRecommendFinger(UIPopupController ctr, Node safeArea)
    {
        var hand = Hand(safeArea, new Vector2(150f, 230f));
        hand.SetAnchors(Vector2.Zero, Vector2.Zero);
        ctr.recommendFinger = hand.Node.AddComponent<CanvasGroup>();
    }

    private static RectTransform Card(string name, Node root, Vector2 size)
    {
        var content = Rect(name, root, PopupValues.ContentBelow, size);
        Picture(content, "ui_panel", CardTint, blocksPointer: true);
        content.Node.SetActive(false);
        return content;
    }
}
