/*
 * Hands the command line and game definition to the launcher, whose result becomes the exit code.
 */
using Engine;
using Hearthmoor;

return Launcher.Run(args, HearthmoorGame.Definition());
