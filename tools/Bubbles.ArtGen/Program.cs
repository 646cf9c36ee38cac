/*
 * Passes the command line to ArtGenApp and returns its result as the exit code.
 */
using Bubbles.ArtGen;

return ArtGenApp.Run(args);
