/*
 * Plays single story lines in one game and photographs each after a set time. Three lines show how
 * characters are staged, in every language, and the lines from EffectSamples follow in English
 * only.
 */
using Tidelight.Driver;
using Velmora;

namespace Tidelight.Tools.Shots;

/// <summary>The staging of the characters, and every story effect part of the way through.</summary>
public sealed class EffectShots : IShotSet
{
    public void Take(Photographer photographer)
    {
        using var game = GameDriver.ForStory(options: photographer.Device);
        var alone = EffectSamples.Dialogue(4, background: "archive");
        alone.CHARACTER = [new VNCharacterData { CODE = 4, FACE = 2, EMOTION = 1 }];
        var answer = EffectSamples.Dialogue(5, 6, "market_festival");
        (answer.SCRIPT.NAME_CODE, answer.CHARACTER[1].EMOTION) = (6, 3);
        Shoot("stage-one", alone, 2.5f);
        Shoot("stage-two", EffectSamples.Dialogue(background: "lamp_room"), 2.5f);
        Shoot("stage-right", answer, 2.5f);

        // The effects have no words of their own.
        if (photographer.Device.Language != "English") return;
        // Names join layer and effect, and the three effects listed here run 0.75 seconds before
        // the picture, the others 0.3.
        foreach (var (layer, effect, line) in EffectSamples.All())
            Shoot($"{layer}-{effect}", line, effect is "Explosion" or "GunHand" or "TurnOn" ? 0.75f : 0.3f);

        // The time is fixed because waiting until idle could let an effect finish before its
        // picture.
        void Shoot(string name, VNStoryData line, float seconds)
        {
            EffectSamples.Start(game, line);
            game.Run(seconds);
            photographer.Take(game, name);
        }
    }
}
