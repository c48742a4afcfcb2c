using Quillfern.Playtest;

namespace Quillfern.Tests;

public class SourceFoldersTests
{
    // The last has no code of its own, only a name, and is placed by what the compiler notes for such types.
    [Theory]
    [InlineData(typeof(random_moveXorY), "ambience/idle")]
    [InlineData(typeof(S18MasinaMaster), "puzzles/late/07-bottling-works")]
    [InlineData(typeof(S13IAAnim), "puzzles/early/04-toy-line")]
    public void ATypeIsPlacedInTheFolderOfItsCode(Type type, string folder) =>
        Assert.Equal(folder, SourceFolders.Of(GameModule.Assembly)[type]);
}
