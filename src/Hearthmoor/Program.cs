/*
 * Gives the launcher the game and its window opener; the launcher's result becomes the exit code.
 */
using Engine;
using Hearthmoor;

var game = HearthmoorGame.Definition();
game.OpenWindow = RaylibHost.Open;
return Launcher.Run(args, game);
