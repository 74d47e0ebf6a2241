namespace Wobbletown.Games.Colouring;

/// <summary>What a placed sticker needs of its pad: the counter that brings the sticker touched last to the front, the list of placed stickers, the bin, and the pad's word on whether stickers may be touched.</summary>
public interface IStickerPad
{
    int stickerLayer { get; set; }

    List<Node> stickerHolder { get; }

    Node? dustbin { get; }

    event ClickAction? OnClicked;
}
