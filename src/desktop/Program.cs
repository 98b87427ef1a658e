/*
 * Hands the game's assembly to the desktop host, whose result becomes the exit code.
 */
using Plumtrack.Desktop;
using Plumtrack.Game;

return DesktopHost.Run(typeof(GameSystem).Assembly);
