global using Velora.Core;
