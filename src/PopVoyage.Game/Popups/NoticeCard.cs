using System.Numerics;
using PopVoyage.Engine.Rendering;
using PopVoyage.Engine.Scene;
using PopVoyage.Engine.Storage;
using PopVoyage.Engine.UI;
using PopVoyage.Game.Content;
using PopVoyage.Game.Views;
using static PopVoyage.Game.Views.PopupKit;

namespace PopVoyage.Game.Popups;

/// <summary>
/// The run's message card, one per host: a title, a few lines and one button over a dimmed screen,
/// above everything else. It tells the player, once each, what became of their saved
/// progress (the store's <see cref="IKeyValueStore.Notice"/>), and shows whatever else
/// is handed to <see cref="Show"/>; cards wait their turn.
/// </summary>
public sealed class NoticeCard : PersistentSingleton<NoticeCard>
{
    private const int MaxLines = 4;
    private static readonly Color Backdrop = new(0.05f, 0.03f, 0.12f, 0.6f);

    private readonly Queue<(NoticeText Text, Action? OnClose)> waiting = new();
    private Node screen = null!;
    private Label title = null!;
    private readonly Label[] lines = new Label[MaxLines];
    private Label caption = null!;
    private CanvasScaler scaler = null!;
    private Action? onClose;
    private StoreNotice told;

    /// <summary>The card now on screen; null when none is.</summary>
    public NoticeText? Showing { get; private set; }

    public static NoticeCard Create(Engine.Scene.Scene scene)
    {
        var node = scene.CreateNode(nameof(NoticeCard));
        node.AddComponent<Canvas>().SortingOrder = NoticeTexts.CANVAS_ORDER;
        var scaler = node.AddComponent<CanvasScaler>();
        var card = node.AddComponent<NoticeCard>();
        card.scaler = scaler;
        card.Build();
        return card;
    }

    /// <summary>Shows <paramref name="text"/> now, or after the cards before it; <paramref name="closed"/> runs when its button is pressed.</summary>
    public void Show(NoticeText text, Action? closed = null)
    {
        waiting.Enqueue((text, closed));
        if (Showing == null) ShowNext();
    }

    /// <summary>The card's button.</summary>
    public void Close()
    {
        if (Showing == null) return;
        var closed = onClose;
        Showing = null;
        onClose = null;
        screen.SetActive(false);
        closed?.Invoke();
        if (waiting.Count > 0) ShowNext();
    }

    protected override void Update()
    {
        // the card fits inside any window: by its width on tall ones, by its height on wide ones
        var reference = scaler.ReferenceResolution;
        scaler.MatchWidthOrHeight = Host.Screen.Width * reference.Y > Host.Screen.Height * reference.X ? 1f : 0f;

        // a store notice is told once; it only changes when the store restores or stops saving
        var notice = Host.Store.Notice;
        if (notice == told) return;
        told = notice;
        if (NoticeTexts.For(notice) is { } text)
        {
            Host.Log.Write($"Notice shown: {text.Title}");
            Show(text);
        }
    }

    private void ShowNext()
    {
        (Showing, onClose) = waiting.Dequeue();
        title.Text = Showing.Title;
        for (int i = 0; i < MaxLines; i++) lines[i].Text = i < Showing.Lines.Length ? Showing.Lines[i] : "";
        caption.Text = Showing.Button;
        screen.SetActive(true);
    }

    private void Build()
    {
        var backdrop = Stretched("Screen", Node);
        Picture(backdrop, "white", Backdrop, blocksPointer: true);
        screen = backdrop.Node;

        var card = Rect("Card", screen, new Vector2(0f, 40f), new Vector2(700f, 520f));
        Picture(card, "ui_panel", CardTint, blocksPointer: true);
        title = Text(card.Node, "Title", "", new Vector2(0f, 170f), 48f, 660f);
        for (int i = 0; i < MaxLines; i++)
        {
            lines[i] = Text(card.Node, "Line" + i, "", new Vector2(0f, 80f - i * 48f), 32f, 660f);
            lines[i].OutlineWidth = 0f;
            lines[i].Color = Ink;
        }
        var button = BigButton(card.Node, "Button", "green", "", new Vector2(0f, -180f), new Vector2(320f, 110f), Close);
        caption = button.Node.GetComponentInChildren<Label>()!;
        screen.SetActive(false);
    }
}
