namespace App.Cards;

/// <summary>
/// The rules of the home slots on the card list: what a tap on a slot or on a card of the grid does, given the selection.
/// A card is in at most one slot, since a card placed into a slot while it sits in another is swapped, never copied; the first
/// slot is never emptied. An emptied slot holds null.
/// </summary>
public sealed class HomeSlotEditor(IEnumerable<string?> slots)
{
    public List<string?> Slots { get; } = [.. slots];

    public SelectCard Selection { get; } = new();

    public int SlotOf(string? cardCd) => string.IsNullOrEmpty(cardCd) ? -1 : Slots.IndexOf(cardCd);

    public EditOutcome TapSlot(int position)
    {
        var card = Slots[position];
        var (selected, selectedSlot) = (Selection.CardCd, Selection.Potision);
        return Selection.Type switch
        {
            SelectCard.SelectType.None => Select(SelectCard.SelectType.MyPage, card, position),
            SelectCard.SelectType.MyPage when IsEmpty(selected) && IsEmpty(card) && position != selectedSlot => EditOutcome.Ignored,
            SelectCard.SelectType.MyPage when position == selectedSlot => TapSelectedSlot(position, selected),
            SelectCard.SelectType.MyPage => WouldEmptyTheFirst(position, card, selectedSlot, selected)
                ? EditOutcome.Refused
                : Change(() => Swap(position, selectedSlot)),
            _ => PlaceSelectedCard(position, card, selected!),
        };
    }

    public EditOutcome TapCard(string cardCd)
    {
        var (selected, selectedSlot) = (Selection.CardCd, Selection.Potision);
        switch (Selection.Type)
        {
            case SelectCard.SelectType.None:
                return Select(SelectCard.SelectType.List, cardCd, -1);
            case SelectCard.SelectType.List when cardCd == selected:
                Selection.Clear();
                return EditOutcome.Deselected;
            case SelectCard.SelectType.List:
                return Select(SelectCard.SelectType.List, cardCd, -1);
            case SelectCard.SelectType.MyPage when cardCd == selected:
                return selectedSlot == 0 ? EditOutcome.Refused : Change(() => SetMyPage(selectedSlot, null));
        }

        var slot = SlotOf(cardCd);
        if (slot == 0 && IsEmpty(selected)) return EditOutcome.Refused;

        return Change(() =>
        {
            if (slot >= 0) SetMyPage(slot, selected);
            SetMyPage(selectedSlot, cardCd);
        });
    }

    /// <summary>Whether the slots differ from those saved: null and an empty code differ too.</summary>
    public bool DiffersFrom(IReadOnlyList<string?> saved) => !Slots.SequenceEqual(saved);

    private static bool IsEmpty(string? cardCd) => string.IsNullOrEmpty(cardCd);

    private static bool WouldEmptyTheFirst(int position, string? card, int selectedSlot, string? selected) =>
        (position == 0 || selectedSlot == 0) && (IsEmpty(card) || IsEmpty(selected) || (position == 0 && card == selected));

    private EditOutcome TapSelectedSlot(int position, string? card)
    {
        if (!IsEmpty(card) && position != 0) return Change(() => SetMyPage(position, null));

        Selection.Clear();
        return IsEmpty(card) ? EditOutcome.Deselected : EditOutcome.Refused;
    }

    private EditOutcome PlaceSelectedCard(int position, string? card, string selected)
    {
        var slot = SlotOf(selected);
        if (card == selected) return position == 0 ? EditOutcome.Refused : Change(() => SetMyPage(position, null));
        if (slot == 0 && IsEmpty(card)) return EditOutcome.Refused;

        return Change(() =>
        {
            SetMyPage(position, selected);
            if (slot >= 0) SetMyPage(slot, card);
        });
    }

    private EditOutcome Select(SelectCard.SelectType type, string? cardCd, int position)
    {
        (Selection.Type, Selection.CardCd, Selection.Potision) = (type, cardCd, position);
        return EditOutcome.Selected;
    }

    private EditOutcome Change(Action edit)
    {
        edit();
        Selection.Clear();
        return EditOutcome.Changed;
    }

    private void Swap(int first, int second)
    {
        var (firstCard, secondCard) = (Slots[first], Slots[second]);
        SetMyPage(first, secondCard);
        SetMyPage(second, firstCard);
    }

    private void SetMyPage(int position, string? cardCd) => Slots[position] = IsEmpty(cardCd) ? null : cardCd;

    /// <summary>What is selected: a slot, with the card in it, or a card of the grid.</summary>
    public sealed class SelectCard
    {
        public enum SelectType
        {
            None,
            MyPage,
            List,
        }

        public SelectType Type { get; set; }

        /// <summary>For a slot, its card; null or empty for an empty one.</summary>
        public string? CardCd { get; set; }

        /// <summary>The selected slot; -1 for a card of the grid.</summary>
        public int Potision { get; set; } = -1;

        public void Clear() => (Type, CardCd, Potision) = (SelectType.None, null, -1);
    }
}
