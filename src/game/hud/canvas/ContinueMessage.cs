namespace Quillfern;

/// <summary>The message bar's continue button. The bar outlives the scenes, so it has to look for whoever is telling the story.</summary>
public sealed class ContinueMessage : Behaviour
{
    public void Continue()
    {
        // Ended first, so that the bar also goes after the last line; a next line starts its time again.
        MenuBar.mb.hintBar.Require<CloseHint>().EndHint();
        Scenes.Find<OnLoadInfoText>()?.SlipNext();
    }
}
