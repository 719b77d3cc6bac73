/*
 * Parses the arguments and returns the chosen command's exit code.
 */
using System.CommandLine;
using ThreeKeys.Desktop;

return Cli.Build().Parse(args).Invoke();
