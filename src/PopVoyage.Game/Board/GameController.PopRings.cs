using PopVoyage.Game.Bubbles;

namespace PopVoyage.Game.Board;

public sealed partial class GameController
{
    private readonly Stack<PopRings> spareRings = new();

    /// <summary>
    /// One running pop sequence: its entries ring by ring and the neighbours they break.
    /// Each ring is one delayed call, made in ring order, so every call pops the next ring;
    /// after the last the object waits in <see cref="spareRings"/> for the next sequence.
    /// </summary>
    private sealed class PopRings
    {
        public readonly List<(Bubble owner, Bubble target)> breakTargets = new();
        private readonly List<Bubble> entries = new();
        private readonly List<int> ringEnds = new();
        private readonly GameController board;
        private int poppedRings;

        public PopRings(GameController board)
        {
            this.board = board;
            PopNextRing = PopRing;
        }

        /// <summary>The delayed call of every ring.</summary>
        public readonly Action PopNextRing;

        public void Add(Bubble entry) => entries.Add(entry);

        /// <summary>Closes the ring the entries added since the last close belong to; false if it has none.</summary>
        public bool CloseRing()
        {
            int start = ringEnds.Count == 0 ? 0 : ringEnds[^1];
            if (entries.Count == start) return false;
            ringEnds.Add(entries.Count);
            return true;
        }

        private void PopRing()
        {
            int start = poppedRings == 0 ? 0 : ringEnds[poppedRings - 1];
            for (int i = start; i < ringEnds[poppedRings]; i++) board.PopRingEntry(entries[i], breakTargets);
            if (++poppedRings < ringEnds.Count) return;
            entries.Clear();
            ringEnds.Clear();
            breakTargets.Clear();
            poppedRings = 0;
            board.spareRings.Push(this);
        }
    }
}
