/*
 * Parses the arguments and returns the command's exit code.
 */
using Tanks.Desktop;

return new GameCommand().Parse(args).Invoke();
