global using Velora.Core;
global using Velora.Engine;
