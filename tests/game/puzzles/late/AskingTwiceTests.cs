/*
 * Asks one thing twice in each of several late scenes and compares the two answers with their
 * texts. Each row opens its scene directly in a new StoryGame, so it needs none of the earlier
 * scenes to be played.
 */
namespace Quillfern.Tests;

/// <summary>From the loading bay on, what is not ready says what it waits for, and a gate asked again says more plainly where its need lies.</summary>
public sealed class AskingTwiceTests
{
    /// <summary>
    /// A row names the scene, the thing and the keys of both answers. Where the two keys are the
    /// same, the thing has one line and must repeat it; a key ending in again asks for a plainer
    /// second line.
    /// </summary>
    [Theory]
    [InlineData("Scene019", "scrap-floor", "bay_scrap_not_yet", "bay_scrap_not_yet")]
    [InlineData("Scene024", "Socket", "booth_socket", "booth_socket_again")]
    [InlineData("Scene024", "Cradle", "booth_cradle", "booth_cradle_again")]
    [InlineData("Scene024", "Projector", "booth_projector", "booth_projector_again")]
    [InlineData("Scene024", "Stuck", "booth_lever", "booth_lever_again")]
    [InlineData("Scene024", "Door", "booth_door", "booth_door_again")]
    [InlineData("Scene027", "snail", "underfloor_snail", "underfloor_snail_again")]
    [InlineData("Scene029", "clip", "cell_clip_not_yet", "cell_clip_not_yet")]
    [InlineData("Scene029", "ward-cog", "cell_ward_not_yet", "cell_ward_not_yet")]
    [InlineData("Scene030", "cog", "tower_cog_not_yet", "tower_cog_not_yet")]
    [InlineData("Scene030", "Trapdoor", "tower_hatch_shut", "tower_hatch_shut_again")]
    [InlineData("Scene035", "milk", "bakeshop_milk_not_yet", "bakeshop_milk_not_yet")]
    [InlineData("Scene036", "Saucer", "passage_saucer", "passage_saucer_again")]
    [InlineData("Scene037", "coal", "bakery_coal_not_yet", "bakery_coal_not_yet")]
    [InlineData("Scene038", "Jar", "waiter_jar", "waiter_jar_again")]
    public void WhatIsNotReadySaysWhatItWaitsForAndMorePlainlyWhenAskedAgain(string scene, string thing, string first, string again)
    {
        using var game = new StoryGame(scene);
        // The scene must be at rest first, so that its opening is not still going on when the
        // thing is asked.
        game.WaitUntilAtRest();
        Assert.Equal([Vars.read_lok(first), Vars.read_lok(again)], game.AskTwice(thing));
    }
}
