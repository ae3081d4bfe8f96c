global using Velora.Engine;
