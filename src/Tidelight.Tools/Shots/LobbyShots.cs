/*
 * Photographs the lobby with two separate games. The first plays a new player's tutorial step by
 * step and then shows the menu and the lobby behind it, and the second shows the lobby of a
 * finished account.
 */
using Tidelight.Driver;

namespace Tidelight.Tools.Shots;

/// <summary>Every step of the tutorial, and the lobby of a new player and of one who has seen every ending.</summary>
public sealed class LobbyShots : IShotSet
{
    public void Take(Photographer photographer)
    {
        using (var game = GameDriver.InLobby(account => account.AtScene(1).Holding(kITEM.Energy, 26), photographer.Device))
        {
            // The loop ends when the tutorial input is gone. The limit of 19 steps keeps a
            // tutorial that stops advancing from looping forever.
            for (var step = 1; game.Find<UITutorialInput>() != null && step < 20; step++)
            {
                game.Run(4);
                photographer.Take(game, $"tutorial-{step}");
                game.TapTutorialStep();
            }

            game.TakeBoxReward();
            game.Back();
            game.Run(2);
            photographer.Take(game, "menu");
            game.Tap("menu");
            game.RunUntilIdle();
            photographer.Take(game, "new");
        }

        using var finished = GameDriver.InLobby(account => account.AfterLastEpisode().Cleared(5002, 5003, 5004).Settled(), photographer.Device);
        finished.Run(2);
        photographer.Take(finished, "finished");
    }
}
