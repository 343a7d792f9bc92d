/*
 * Runs one card of the memory board from press to comparison. A press adds the card to the
 * clickedCards list shared through MemoryGameManager, and the second card in it starts CheckCards,
 * which compares the two by index. A match stays locked and counts toward the board, while a
 * mismatch turns both cards back. Emptying the list is what lets the next turn begin.
 */
using System.Collections;
using Tendwell.Engine;

namespace Cat;

/// <summary>A memory card: a tap turns it face up; the second card of a turn compares the two.</summary>
public class CardScript : Component
{
    public const string TurnFront = "TurnFront", TurnBack = "TurnBack", DoneAnimation = "DoneAnimation", CardIdle = "CardIdle";

    public Sprite? image;
    public bool done;
    public bool turned;
    public int index;
    public Animator? anim;

    private SpriteRenderer? Renderer => GetComponent<SpriteRenderer>();

    protected override void OnCreated()
    {
        ShowBack();
        anim = GetComponent<Animator>();
        done = false;
        turned = false;
    }

    internal void ShowBack()
    {
        if (Renderer is { } r) r.Sprite = MemoryGameManager.memoryGameManager?.backImage;
    }

    protected override void OnPress()
    {
        var cards = MemoryGameManager.clickedCards;
        // Two cards in the list block a third press until CheckCards clears it, and turned keeps
        // one card from being added twice and matching itself.
        if (!MemoryGameManager.TakesTurns || cards.Count >= 2 || done || turned) return;
        cards.Add(this);
        anim?.Play(TurnFront, 0, 0f);
        turned = true;
        if (cards.Count == 2) StartSequence(nameof(CheckCards));
    }

    private IEnumerator CheckCards()
    {
        yield return Wait.Seconds(0.5f);
        // A pause during the look holds the comparison, so no board is dealt while the game stands.
        yield return Wait.Until(() => MemoryGameManager.TakesTurns || Timer.instance is { GameOverCalled: true });
        var cards = MemoryGameManager.clickedCards;
        // A new deal or SetUp can empty or replace the list during the wait, which leaves nothing
        // to compare.
        if (cards.Count < 2) yield break;
        var (a, b) = (cards[0], cards[1]);
        if (a.index == b.index)
        {
            a.done = b.done = true;
            a.anim?.Play(DoneAnimation, 0, 0f);
            b.anim?.Play(DoneAnimation, 0, 0f);
            cards.Clear();
            MemoryGameManager.hits++;
            MemoryGameManager.pairs++;
            if (MemoryGameManager.memoryGameManager is { } manager)
            {
                manager.ShowPoints();
                // PairsOnBoard counts the faces actually dealt, so a 2 by 3 board asks for the
                // next deal at its third hit.
                if (MemoryGameManager.hits == manager.PairsOnBoard) manager.SetAppropriateLevel();
            }
        }
        else
        {
            a.anim?.Play(TurnBack, 0, 0f);
            b.anim?.Play(TurnBack, 0, 0f);
            a.turned = b.turned = false;
            cards.Clear();
        }
    }

    public void TurnToImage()
    {
        if (Renderer is { } r) r.Sprite = image;
    }

    public void TurnToBack() => ShowBack();

    public void Paired()
    {
        if (Renderer is { } r) r.Sprite = null;
        anim?.Play(CardIdle);
    }
}
