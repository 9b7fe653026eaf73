/*
 * Runs the command line and turns a StartupException into its message on standard error and exit
 * code 1.
 */
using Tidelight.Desktop;

try
{
    return PlayCommand.Run(args);
}
catch (StartupException error)
{
    Console.Error.WriteLine(error.Message);
    return 1;
}
