namespace YardRunner.Engine;

/// <summary>What a stand-in full-screen advert is asked to draw.</summary>
/// <param name="VideoSeconds">How long a video plays before it may be counted as watched; 0 for a still advert.</param>
/// <param name="Click">A tap on the advert's body.</param>
/// <param name="Close">What the close button, Enter and Esc do.</param>
public readonly record struct LocalAdCardRequest(string PlacementId, float VideoSeconds, Action Click, Action Close);

/// <summary>A drawn full-screen card: the page over the screen, its close button, and the video's countdown display.</summary>
/// <param name="Countdown">Shown the whole seconds a video has left, each time they change; 0 once it has played.</param>
public sealed record LocalAdCard(GameObject Page, Button CloseButton, Action<int>? Countdown = null);

/// <summary>Builds a card under <paramref name="canvas"/>; a game supplies its own look through <see cref="LocalAdNetwork.CardLook"/>.</summary>
public delegate LocalAdCard LocalAdCardBuilder(Transform canvas, LocalAdCardRequest request);
