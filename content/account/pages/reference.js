// Shows the support identity that the game put into the address.
var found = /[?&](?:user|id)=([^&]*)/.exec(location.search);
document.getElementById("reference").textContent = found ? decodeURIComponent(found[1]) : "none";
