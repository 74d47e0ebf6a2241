namespace Wobbletown.Games.Learning.BoatSortByNumber;

/// <summary>One boat's launch: its drawing order, where it stops, and the height it sails at.</summary>
public readonly record struct Launch(int Order, float X, float Y);

/// <summary>Where the boats and the thought bubble go, as the scene lays out the bay.</summary>
/// <param name="OffStageX">Where the boats come from and sail back to, off the right edge.</param>
/// <param name="Launches">Per animal count (one, two, three), the boats' launches; the last brings the bubble.</param>
/// <param name="BubbleDownY">The thought bubble's height while it is asking.</param>
/// <param name="BubbleUpY">Its height out of sight, between rounds.</param>
/// <param name="HintBelowBubble">How far below the right answer, as it stands up out of sight, the tap hint appears.</param>
/// <param name="IconSpacing">How far apart the foods of an answer stand.</param>
/// <param name="IconScale">A food's size in its answer.</param>
public sealed record BaySpots(
    float OffStageX,
    Launch[][] Launches,
    float BubbleDownY,
    float BubbleUpY,
    float HintBelowBubble,
    float IconSpacing,
    Vector3 IconScale
);
