/*
 * Holds a file's text unparsed, under its content key.
 */
namespace Burrowbound.Engine;

public sealed record TextAsset(string Name, string Text);
