/*
 * Waits in the kiosk scene until FizzCoins shows, then checks that cat and coin can be tapped with
 * no earlier tap on the machine.
 */
namespace Quillfern.Tests;

public sealed class KioskTests : IDisposable
{
    private readonly StoryGame game = new("Scene003");

    public void Dispose() => game.Dispose();

    [Fact]
    public void OnceNaibourHasNamedHerPriceTheCoinsAreWantedWithoutAskingTheMachine()
    {
        game.Player.WaitUntil("her price is named", () => game.Sees("FizzCoins"), 60);
        game.Do("cat", "coin");

        Assert.False(game.Sees("coin"));
    }
}
